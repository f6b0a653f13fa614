using Tundrel.Engine;
using VantorGames.Painting;
using VantorGames.Tundrel.Levels.Looks;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Draws a snow field the cheap way whenever its mask reads the same all over, as it does on every
/// plot nobody is sweeping: the grid already lifted into snow while the mask is clear, a flat square
/// of ice once all of it is swept. Only a field being swept or snowed over reads its mask per vertex.
/// A field shown the cheap way gives back its textures until its next stroke; one with a path on it
/// that nobody has painted for a while keeps only the texture its look reads.
/// </summary>
internal sealed class SnowFieldDetail : Component
{
    /// <summary>Below this the field's look shows no trace of a path.</summary>
    public const float ClearBelow = 0.02f;

    /// <summary>From about 0.7 the look is all ice; a margin for texels between the vertices.</summary>
    public const float SweptFrom = 0.75f;

    /// <summary>Game seconds without a stroke after which a field that cannot sleep dozes.</summary>
    public const float DozeAfter = 2f;

    public Paintable? field;
    public MeshRenderer? live;
    public MeshRenderer? still;
    public Mesh? snowy;
    public Material? snowyLook;
    public Mesh? swept;

    private Paintable? watched;
    private float lastStroke;

    // Also at start: on an active object the component is enabled before its fields are set.
    protected override void OnEnable() => Watch(field);

    protected override void OnStart() => Watch(field);

    protected override void OnDisable() => Watch(null);

    // After the frame's strokes, so a stroke and a read-back in one frame see the textures.
    protected override void OnLateFrame()
    {
        if (field is not { IsAsleep: false } || still == null)
        {
            return;
        }

        if (still.Visible)
        {
            field.Sleep(); // only once the mask is one colour all over: the textures come back as they were
        }

        if (!field.IsAsleep && !field.IsDozing && Clock.Time - lastStroke >= DozeAfter)
        {
            field.Doze(); // also one shown still with a speck of paint left on it
        }
    }

    private void Watch(Paintable? paintable)
    {
        if (watched == paintable)
        {
            return;
        }

        if (watched != null)
        {
            watched.MaskChanged -= Show;
        }

        watched = paintable;
        if (paintable != null)
        {
            paintable.MaskChanged += Show;
        }
    }

    private void Show(Paintable painted)
    {
        if (painted.Mirror is not { } mask || live == null || still == null)
        {
            return;
        }

        lastStroke = Clock.Time;
        var mesh = mask.MaxAlpha < ClearBelow ? snowy : mask.MinAlpha >= SweptFrom ? swept : null;
        live.Visible = mesh == null;
        still.Visible = mesh != null;
        if (mesh != null)
        {
            still.Mesh = mesh;
            still.SharedMaterial = mesh == swept ? SnowFieldLook.Swept : snowyLook;
        }
    }
}
