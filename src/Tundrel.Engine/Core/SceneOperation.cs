namespace Tundrel.Engine;

/// <summary>A scene load or unload that completes at the end of a later frame; routines can wait on it.</summary>
public sealed class SceneOperation : IRoutineWait
{
    internal SceneOperation(string sceneName, bool isLoad, int requestedFrame)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
        RequestedFrame = requestedFrame;
    }

    public string SceneName { get; }
    public bool IsLoad { get; }
    public bool IsDone { get; internal set; }

    /// <summary>The scene that was loaded, or the one this unload removes.</summary>
    public Scene? Scene { get; internal set; }

    internal int RequestedFrame { get; }

    bool IRoutineWait.KeepWaiting => !IsDone;
}
