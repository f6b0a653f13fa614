using System.Numerics;
using Tundrel.Engine;
using VantorGames.Painting;

/// <summary>The mop: its painter sweeps a path as wide as the mop's size at its level.</summary>
public class Mop : Tool
{
    public MopData? brain;
    public TriggerPainter? painter;

    protected override void OnCreate()
    {
        if (brain != null)
        {
            OnLevelUpgrade.Invoke(brain.Level);
        }
    }

    /// <summary>The swept width follows an upgrade from the next show or hide on.</summary>
    public override void SetActive(bool state)
    {
        UpdateMop();
        base.SetActive(state);
    }

    private void UpdateMop()
    {
        if (brain == null)
        {
            return;
        }

        if (painter != null)
        {
            painter.radius = brain.Size;
        }

        Transform.LocalScale = new Vector3(brain.Size);
    }
}
