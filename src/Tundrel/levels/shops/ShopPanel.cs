using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.View;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// A shop's panel of cells: slides in from the edge of the screen and fades up when the shop
/// opens; gone at once when it closes, so no key or click reaches a shop the fisherman has left.
/// </summary>
public sealed class ShopPanel : Component
{
    private const float OpenSeconds = 0.35f;

    public UIRect? rect;
    public UIGroup? group;
    public ShopCell[] cells = [];

    /// <summary>Where the panel rests while open; it slides in from this far off it.</summary>
    public Vector2 home;
    public Vector2 slide = new(120f, 0f);

    private Tween? move;
    private Tween? fade;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open()
    {
        Stop();
        SceneObject.SetActive(true);
        if (rect != null)
        {
            rect.AnchoredPosition = home + slide;
            move = rect.TweenAnchoredPosition(home, OpenSeconds).SetEase(Ease.OutBack);
        }

        if (group != null)
        {
            group.Opacity = 0f;
            fade = group.TweenOpacity(1f, OpenSeconds * 0.6f).SetEase(Ease.OutQuad);
        }
    }

    public void Close()
    {
        Stop();
        SceneObject.SetActive(false);
    }

    // Shown, its cells are what the player sees of the shop.
    protected override void OnEnable() => GameView.PanelShown(this, cells);

    protected override void OnDisable() => GameView.PanelHidden(this);

    // A panel closed halfway through opening must open from the start next time.
    private void Stop()
    {
        move?.Kill(complete: true);
        fade?.Kill(complete: true);
        move = null;
        fade = null;
    }
}
