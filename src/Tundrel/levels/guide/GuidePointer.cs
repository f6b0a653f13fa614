using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The guide's pointer at the edge of the screen: a badge with a chevron of dots turned towards a
/// place out of sight, nudging that way.
/// </summary>
public sealed class GuidePointer : Component
{
    /// <summary>Canvas units from the badge's middle to the chevron's tip.</summary>
    public float tip = 24f;

    /// <summary>Canvas units between the dots of an arm.</summary>
    public float step = 12f;

    private UIRect? rect;
    private UIRect[] dots = [];
    private Vector2 direction = Vector2.UnitX;

    public bool Shown => SceneObject.ActiveSelf;

    /// <param name="dots">The chevron: its tip first, then the dots of both arms by turns.</param>
    public void Bind(UIRect rect, UIRect[] dots)
    {
        this.rect = rect;
        this.dots = dots;
    }

    /// <summary>Places the badge at a screen point, its chevron along <paramref name="towards"/> (screen axes, Y down).</summary>
    public void Show(Vector2 screenPoint, Vector2 towards)
    {
        direction = towards.LengthSquared() > 1e-6f ? Vector2.Normalize(towards) : Vector2.UnitX;
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        if (rect != null)
        {
            rect.Transform.Position = new Vector3(screenPoint, 0f);
        }

        Place();
    }

    public void Hide()
    {
        if (SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnFrame() => Place();

    private void Place()
    {
        var nudge = 5f * MathF.Sin(Clock.Time * 6f);
        var across = new Vector2(-direction.Y, direction.X);
        var point = direction * (tip + nudge);
        for (var i = 0; i < dots.Length; i++)
        {
            var arm = (i + 1) / 2;
            var side = i % 2 == 1 ? 1f : -1f;
            var at = point - (direction - across * side) * (arm * step);
            if (dots[i].AnchoredPosition != at)
            {
                dots[i].AnchoredPosition = at;
            }
        }
    }
}
