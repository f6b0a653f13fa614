using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>One lake's line on the away card: its name, its hands, and the fish of each kind they caught.</summary>
public sealed class AwayCardRow : Component
{
    public UIText? lakeName;
    public UIText? workers;

    /// <summary>Per kind of fish, in the order of <see cref="FishingContent.FishKinds"/>: its icon and count, shown only when some were caught.</summary>
    public UIRect[] kinds = [];
    public UIText[] counts = [];

    /// <summary>Canvas units from one kind's cell to the next; the cells shown stand together at the right.</summary>
    public float kindWidth;

    /// <summary>Canvas units from the right edge to the first cell.</summary>
    public float margin;

    public void Show(LakeCatch? lake)
    {
        SceneObject.SetActive(lake != null);
        if (lake == null)
        {
            return;
        }

        lakeName!.Text = lake.Name;
        workers!.Text = lake.Workers == 1 ? "1 worker" : $"{lake.Workers} workers";
        var place = 0;
        for (var i = kinds.Length - 1; i >= 0; i--)
        {
            var caught = lake.Of(FishingContent.FishKinds[i]);
            kinds[i].SceneObject.SetActive(caught > 0);
            counts[i].Text = "+" + CurrencyManager.GetCurrencyText(caught);
            if (caught > 0)
            {
                kinds[i].AnchoredPosition = new System.Numerics.Vector2(-margin - place++ * kindWidth, 0f);
            }
        }
    }
}
