using Tundrel.Engine;

/// <summary>Plays named camera shots: states of the controller that drives the camera rig.</summary>
public class CameraDirector : Component
{
    public AnimationController? animator;

    /// <summary>The director made last; any component may play a shot through it.</summary>
    public static CameraCallback? play;

    static CameraDirector() => RunReset.Register(static () => play = null);

    /// <summary>A shot already on screen carries on rather than starting over.</summary>
    public void Play(string name) => animator?.Play(name, 0, AnimationController.KeepTime);

    protected override void OnCreate() => play = Play;
}
