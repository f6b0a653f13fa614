using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Leads a new player through his first minutes: while play is on, it points to the next useful
/// thing (a marker on the ice, a pointer at the screen's edge while that is out of sight) and says
/// what to do there. Each step is gone once done; the steps done are kept in the settings, so the
/// guide never comes back once it is over, and a player who had played before it came never sees it.
/// </summary>
public sealed class Guide : Component
{
    /// <summary>The steps done, one bit each (<see cref="GuidePlan.AllSteps"/> once the guide is over).</summary>
    public const string PREFS = "Guide_Done";

    /// <summary>Canvas units kept clear at the sides of the screen, and at the top and bottom for the counters and the hint.</summary>
    private const float SideMargin = 70f;
    private const float EndMargin = 170f;

    /// <summary>Canvas units from the screen's edge within which the target counts as out of sight.</summary>
    private const float SightInset = 24f;

    /// <summary>Half a plot up from the ice: what the camera is asked about when it looks for the target.</summary>
    private const float SightHeight = 0.5f;

    /// <summary>Nearer the target than this, the marker's arrow would stand over him: the ring alone shows it.</summary>
    private const float ArrowDistance = 3f;

    public int lake;
    public GuideMarker? marker;
    public GuidePointer? pointer;
    public UIText? hint;
    public Canvas? canvas;

    private readonly GuideReader reader = new();
    private bool started;
    private int done;

    /// <summary>What it points to now, if anything.</summary>
    public GuideTarget? Target { get; private set; }

    protected override void OnEnable()
    {
        if (started)
        {
            reader.Bind(SceneObject.Scene);
        }
    }

    protected override void OnDisable()
    {
        reader.Unbind();
        Show(null);
    }

    protected override void OnStart()
    {
        started = true;
        reader.Bind(SceneObject.Scene);
        done = Settings.GetInt(PREFS, 0) & GuidePlan.AllSteps;
        if (!Settings.HasKey(PREFS) && reader.ShowsEarlierPlay(lake))
        {
            Save(GuidePlan.AllSteps);
        }

        if (done == GuidePlan.AllSteps)
        {
            Enabled = false;
        }
    }

    protected override void OnLateFrame()
    {
        if (!reader.Sees)
        {
            Show(null);
            return;
        }

        reader.Refresh();
        var now = GuidePlan.Done(done, reader);
        if (now != done)
        {
            Save(now);
        }

        if (done == GuidePlan.AllSteps)
        {
            Enabled = false; // for good: the guide is over
            return;
        }

        Show(GuidePlan.Next(done, reader));
    }

    private void Save(int steps)
    {
        done = steps;
        Settings.SetInt(PREFS, steps);
    }

    private void Show(GuideTarget? target)
    {
        Target = target;
        SetHint(target?.Caption);
        if (target is not { } t || t.Holds(reader.Fisherman))
        {
            marker?.Hide();
            pointer?.Hide();
            return;
        }

        marker?.Show(t.Point, MathF.Min(t.HalfSize.X, t.HalfSize.Y) * 0.9f, t.DistanceTo(reader.Fisherman) > ArrowDistance);
        Point(t.Point);
    }

    /// <summary>The pointer at the edge of the screen when the target is out of sight, towards it; none while it is in sight.</summary>
    private void Point(Vector3 target)
    {
        var camera = Camera.Main;
        if (pointer == null || camera == null || canvas == null)
        {
            pointer?.Hide();
            return;
        }

        var screen = Runtime.Current.ScreenSize;
        var scale = canvas.ScaleFactor;
        var margin = new Vector2(SideMargin, EndMargin) * scale;
        var min = margin;
        var max = screen - margin;
        var seen = camera.WorldToScreenPoint(target with { Y = SightHeight });
        var at = new Vector2(seen.X, seen.Y);
        var centre = screen * 0.5f;
        // In sight anywhere on screen, even under the counters' strip: a pointer there would sit on the marker.
        var inset = SightInset * scale;
        if (seen.Z > camera.Near && at.X >= inset && at.Y >= inset && at.X <= screen.X - inset && at.Y <= screen.Y - inset)
        {
            pointer.Hide();
            return;
        }

        // Behind the camera the projection comes out mirrored through the middle of the screen.
        var towards = seen.Z > camera.Near ? at - centre : centre - at;
        pointer.Show(OnEdge(centre, towards, min, max), towards);
    }

    /// <summary>Where a line from the screen's middle along <paramref name="towards"/> leaves the box.</summary>
    private static Vector2 OnEdge(Vector2 centre, Vector2 towards, Vector2 min, Vector2 max)
    {
        var reach = float.MaxValue;
        if (towards.X > 1e-4f)
        {
            reach = MathF.Min(reach, (max.X - centre.X) / towards.X);
        }
        else if (towards.X < -1e-4f)
        {
            reach = MathF.Min(reach, (min.X - centre.X) / towards.X);
        }

        if (towards.Y > 1e-4f)
        {
            reach = MathF.Min(reach, (max.Y - centre.Y) / towards.Y);
        }
        else if (towards.Y < -1e-4f)
        {
            reach = MathF.Min(reach, (min.Y - centre.Y) / towards.Y);
        }

        return reach < float.MaxValue ? Vector2.Clamp(centre + towards * reach, min, max) : centre;
    }

    private void SetHint(string? caption)
    {
        if (!hint.IsAlive())
        {
            return;
        }

        var panel = hint!.Transform.Parent!.SceneObject;
        if (panel.ActiveSelf != (caption != null))
        {
            panel.SetActive(caption != null);
        }

        if (caption != null && !ReferenceEquals(hint.Text, caption))
        {
            hint.Text = caption;
        }
    }
}
