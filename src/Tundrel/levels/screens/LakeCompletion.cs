using Tundrel.Engine;
using VantorLibrary.Managers;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Wins a lake when every one of its plots is bought: on the purchase of the last one, or at the
/// start of play when a lake comes back already bought out (the player left before moving on).
/// A lake without plots for sale has nothing to win.
/// </summary>
public sealed class LakeCompletion : Component
{
    private readonly List<Land> plots = new();
    private readonly Action onPurchase;
    private bool won;

    public LakeCompletion() => onPurchase = Check;

    protected override void OnEnable()
    {
        LevelManager.OnLevelLoad += OnLevelLoad;
        LevelManager.OnLevelStart += OnLevelStart;
    }

    protected override void OnDisable()
    {
        LevelManager.OnLevelLoad -= OnLevelLoad;
        LevelManager.OnLevelStart -= OnLevelStart;
        Forget();
    }

    /// <summary>Bought, or paid off this very moment (its saved flag follows the purchase).</summary>
    private static bool IsBought(Land plot) => plot.brain is { } brain && (brain.isUnlocked || brain.currency.Count <= 0);

    private void OnLevelLoad(int level)
    {
        Forget();
        won = false;
        foreach (var root in Scenes.ActiveScene.Roots)
        {
            plots.AddRange(root.GetComponentsInChildren<Land>(includeInactive: true));
        }

        foreach (var plot in plots)
        {
            plot.OnPurchase.Add(onPurchase);
        }
    }

    private void OnLevelStart(int level) => Check();

    private void Check()
    {
        if (won || plots.Count == 0)
        {
            return;
        }

        foreach (var plot in plots)
        {
            if (!plot.IsAlive() || !IsBought(plot))
            {
                return;
            }
        }

        won = true;
        LevelManager.OnLevelComplete?.Invoke(LevelManager.Level);
    }

    private void Forget()
    {
        foreach (var plot in plots)
        {
            if (plot.IsAlive())
            {
                plot.OnPurchase.Remove(onPurchase);
            }
        }

        plots.Clear();
    }
}
