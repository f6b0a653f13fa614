using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The fisherman's mop and ice drill: where their tool roots hang so that the "Cleaning" and
/// "Drilling" poses hold them, and one model per level under each root. A tool root is the object
/// whose scale shows and hides the tool; its models are children, so they grow from its origin:
/// the foot of the mop's handle, and the drill's tip on the ice.
/// </summary>
public static class ToolLooks
{
    /// <summary>Where the mop's head rests on the ice in front of him, in his own space, while he stands straight.</summary>
    private static readonly Vector3 MopHead = new(0.45f, PlotIce.Top, 0.9f);

    /// <summary>Where the drill's tip stands, in his own space: right below his hands on the handlebar.</summary>
    public static readonly Vector3 DrillTip = new(0f, 0f, 0.69f);

    /// <summary>
    /// Hangs the mop's tool root from <paramref name="holder"/>'s hips (from his look's, or from him
    /// if he has no look yet), so the mop sweeps with him. Call it after his look is attached.
    /// </summary>
    public static void MountMop(Transform holder, SceneObject toolRoot)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(toolRoot);
        var foot = MopHead + MopModel.Handle * (MopModel.FootHeight / MopModel.Handle.Y);
        var hips = holder.SceneObject.GetComponent<FishermanPose>()?.Hips;
        if (hips == null)
        {
            Place(toolRoot.Transform, holder, foot, Quaternion.Identity);
            return;
        }

        // Placed as if the hips were at their average sweeping pose, so on average the mop sits level.
        var hipsAt = new Vector3(0f, FishermanLook.HipHeight + FishermanPoses.CleaningHipsDrop, 0f);
        var unturn = Quaternion.Inverse(MathUtil.Euler(FishermanPoses.CleaningHipsPitch, 0f, 0f));
        Place(toolRoot.Transform, hips, Vector3.Transform(foot - hipsAt, unturn), unturn);
    }

    /// <summary>Stands the drill's tool root on the ice in front of <paramref name="holder"/>, upright.</summary>
    public static void MountDrill(Transform holder, SceneObject toolRoot)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(toolRoot);
        Place(toolRoot.Transform, holder, DrillTip, Quaternion.Identity);
    }

    /// <summary>
    /// Builds <paramref name="levels"/> mops under <paramref name="toolRoot"/>, plainest first; only the
    /// first is active. Hand them to the mop's model switcher.
    /// </summary>
    public static SceneObject[] MopModels(SceneObject toolRoot, int levels)
    {
        ArgumentNullException.ThrowIfNull(toolRoot);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(levels);
        var models = new SceneObject[levels];
        for (var i = 0; i < levels; i++)
        {
            models[i] = MopModel.Build(toolRoot.Transform, i, levels);
        }

        return models;
    }

    /// <summary>
    /// Builds the drill under <paramref name="toolRoot"/>: <paramref name="levels"/> bodies (only the
    /// first active), the auger that spins (its origin is the tip, where holes go) and the hidden
    /// snow spray round the tip.
    /// </summary>
    public static DrillLook Drill(SceneObject toolRoot, int levels)
    {
        ArgumentNullException.ThrowIfNull(toolRoot);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(levels);
        var root = toolRoot.Transform;
        var bit = DrillModel.BuildBit(root);
        var models = new SceneObject[levels];
        for (var i = 0; i < levels; i++)
        {
            models[i] = DrillModel.BuildBody(root, i, levels);
        }

        var spray = SnowSprayLook.Build(root, Vector3.Zero);
        return new DrillLook(models, bit, spray);
    }

    private static void Place(Transform tool, Transform parent, Vector3 localPosition, Quaternion localRotation)
    {
        tool.SetParent(parent, keepWorldPose: false);
        tool.LocalPosition = localPosition;
        tool.LocalRotation = localRotation;
    }
}
