using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Builds the guide into a lake scene: its marker on the ice, and on a canvas of its own, over the
/// labels and under every other panel, the hint at the top of the screen and the pointer for the
/// screen's edge. Build it last, so that it starts after everything it reads.
/// </summary>
public static class LakeGuide
{
    public const string Name = "Guide";

    private const int Beads = 14;
    private const int ChevronDots = 5;
    private const float BadgeSize = 96f;

    private static readonly Mesh Bead = Mesh.Sphere(0.13f, 8, 6);
    private static readonly Mesh Head = Mesh.Cone(0.42f, 0.7f, 16);
    private static readonly Mesh Shaft = Mesh.Cylinder(0.14f, 0.7f, 12);
    private static readonly Lazy<Material> Glow = new(() => LookPalette.Glow("Guide", "#FFC93C", "#A06A00"));

    private static readonly Vector4 BadgeColour = UIColors.Hex("#F28C28");

    public static Guide Build(int lake)
    {
        var canvas = new SceneObject(Name + " Canvas").AddComponent<Canvas>();
        canvas.SortOrder = CanvasOrder.Guide;
        var guide = new SceneObject(Name).AddComponent<Guide>();
        guide.lake = lake;
        guide.canvas = canvas;
        guide.hint = Hint(canvas);
        guide.pointer = Pointer(canvas);
        guide.marker = Marker();
        return guide;
    }

    /// <summary>
    /// The words of the step, low in the middle of the screen: the camera looks ahead of the
    /// fisherman, so less of what he walks to lies there, and the top has the counters.
    /// </summary>
    private static UIText Hint(Canvas canvas)
    {
        var panel = UIRect.Create("Hint", canvas.Transform);
        panel.SetAnchor(new Vector2(0.5f, 1f));
        panel.Pivot = new Vector2(0.5f, 1f);
        panel.AnchoredPosition = new Vector2(0f, -36f);
        panel.Size = new Vector2(680f, 84f);
        var text = ScreenNote.Build(panel, 42f, new Vector2(20f, 4f), 32f);
        text.ShadowColor = UIColors.TextShadow;
        return text;
    }

    private static GuidePointer Pointer(Canvas canvas)
    {
        var rect = UIRect.Create("Pointer", canvas.Transform);
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = new Vector2(0.5f);
        rect.Size = new Vector2(BadgeSize);
        rect.SceneObject.AddComponent<UICover>();
        Disc(rect.Transform, "Rim", BadgeSize, UIColors.Text);
        Disc(rect.Transform, "Face", BadgeSize - 12f, BadgeColour);
        var dots = new UIRect[ChevronDots];
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i] = Disc(rect.Transform, "Chevron", 15f, UIColors.Text);
        }

        var pointer = rect.SceneObject.AddComponent<GuidePointer>();
        pointer.Bind(rect, dots);
        rect.SceneObject.SetActive(false);
        return pointer;
    }

    private static UIRect Disc(Transform parent, string name, float size, Vector4 colour)
    {
        var rect = UIRect.Create(name, parent);
        rect.SetAnchor(new Vector2(0.5f));
        rect.Pivot = new Vector2(0.5f);
        rect.Size = new Vector2(size);
        var image = rect.SceneObject.AddComponent<UIImage>();
        image.Shape = UIShape.Circle;
        image.Color = colour;
        image.RaycastTarget = false;
        return rect;
    }

    /// <summary>A ring of beads of unit radius, scaled to the place it rings, and a downward arrow over it.</summary>
    private static GuideMarker Marker()
    {
        var root = new SceneObject(Name + " Marker").Transform;
        var glow = Glow.Value;
        var ring = LookParts.Pivot(root, "Ring", new Vector3(0f, 0.08f, 0f));
        var beads = new Transform[Beads];
        for (var i = 0; i < Beads; i++)
        {
            var angle = MathF.Tau * i / Beads;
            beads[i] = LookParts.Add(ring, "Bead", Bead, new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)), glow).Transform;
        }

        var arrow = LookParts.Pivot(root, "Arrow", Vector3.Zero);
        LookParts.Add(arrow, "Head", Head, new Vector3(0f, 0.35f, 0f), Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), glow);
        LookParts.Add(arrow, "Shaft", Shaft, new Vector3(0f, 1.05f, 0f), glow);

        var marker = root.SceneObject.AddComponent<GuideMarker>();
        marker.Bind(ring, arrow, beads);
        return marker;
    }
}
