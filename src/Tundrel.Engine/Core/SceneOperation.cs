namespace Tundrel.Engine;

/// <summary>A scene load or unload that completes at the end of a later frame; routines can wait on it.</summary>
public sealed class SceneOperation : IRoutineWait
{
    internal SceneOperation(string sceneName, bool isLoad, int requestedTick)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
        RequestedTick = requestedTick;
    }

    public string SceneName { get; }
    public bool IsLoad { get; }
    public bool IsDone { get; internal set; }

    /// <summary>The scene that was loaded, or the one this unload removes.</summary>
    public Scene? Scene { get; internal set; }

    internal int RequestedTick { get; }

    bool IRoutineWait.KeepWaiting => !IsDone;
}
