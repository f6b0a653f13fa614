using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Tells when one of a shop's offers is bought, with the offer's index, while the shop's lake is
/// loaded: the offers are data that outlive the scene, so it listens only while enabled.
/// </summary>
public sealed class UpgradeCue : Component
{
    public Upgradable[] offers = [];

    /// <summary>With the index of the offer bought; its level is already the new one.</summary>
    public readonly Hook<int> OnBought = new();

    private Action[] listeners = [];

    protected override void OnEnable()
    {
        if (listeners.Length != offers.Length)
        {
            listeners = new Action[offers.Length];
            for (var i = 0; i < offers.Length; i++)
            {
                var index = i;
                listeners[i] = () => OnBought.Invoke(index);
            }
        }

        for (var i = 0; i < offers.Length; i++)
        {
            offers[i].OnUpgraded += listeners[i];
        }
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < offers.Length; i++)
        {
            offers[i].OnUpgraded -= listeners[i];
        }
    }
}
