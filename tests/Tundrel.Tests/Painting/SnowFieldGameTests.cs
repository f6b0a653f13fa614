/*
 * Boots the whole game and checks that each plot has a tagged paintable field with a collider, and
 * that the field is awake and holds its textures only where the plot is already paid for.
 */
using Tundrel.Engine;
using Tundrel.Tests.Looks;
using VantorGames.Painting;

namespace Tundrel.Tests.Painting;

public class SnowFieldGameTests
{
    [Fact]
    public void Every_plot_carries_a_snow_field_that_wakes_only_once_the_plot_is_bought()
    {
        using var game = new BootedLake();
        // Inactive children are included because the fields of unbought plots are asleep and would
        // otherwise be missed.
        var plots = Scenes.ActiveScene.Roots.Single(r => r.Name == "Plots").GetComponentsInChildren<IceLand>(includeInactive: true);

        Assert.Equal(25, plots.Count);
        foreach (var plot in plots)
        {
            var field = plot.GetComponentInChildren<Paintable>(includeInactive: true);
            Assert.NotNull(field);
            Assert.Equal(TriggerPainter.PAINTABLE, field.SceneObject.Tag);
            Assert.NotNull(field.GetComponent<Collider>());
            // A price of 0 counts as bought. One plot of the 25 has it, so one field has a mask
            // and 24 have none.
            var bought = plot.Price == 0;
            Assert.Equal(bought, field.IsActiveAndEnabled);
            Assert.Equal(bought, field.getMask != null);
            if (bought)
            {
                Assert.Same(field.getExtend, field.getRenderer!.Material.GetTexture("_MaskTexture"));
            }
        }

        Assert.Single(plots, p => p.Price == 0);
        Assert.NotNull(PaintManager.Instance?.texturePaint);
        Assert.Empty(game.Log.Errors);
    }
}
