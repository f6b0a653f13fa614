using System.Numerics;
using Tundrel.Engine;

/// <summary>
/// Grows and shrinks its object while some hook calls <see cref="Execute"/> every frame (a hold
/// button's, for one); it does nothing by itself.
/// </summary>
public class PingPongScaling : Component
{
    /// <summary>How fast the phase advances per second.</summary>
    public float acceleration;

    /// <summary>The largest extra scale factor.</summary>
    public float scaling;

    /// <summary>The phase; never reset, so a pause continues where it left off.</summary>
    public float pingPongTime;

    public Vector3 backupScale;

    /// <summary>One frame of growing and shrinking.</summary>
    public void Execute()
    {
        pingPongTime += Clock.DeltaTime * acceleration;
        Transform.LocalScale = backupScale * (1f + PingPong(pingPongTime, scaling));
    }

    /// <summary>Back to the scale it had when it was created; the phase stays.</summary>
    public void Backup() => Transform.LocalScale = backupScale;

    protected override void OnCreate() => backupScale = Transform.LocalScale;

    // Rises from 0 to length and falls back, period twice the length.
    private static float PingPong(float t, float length)
    {
        if (!(length > 0f))
        {
            return 0f;
        }

        var period = 2f * length;
        var phase = t % period;
        if (phase < 0f)
        {
            phase += period;
        }

        return length - MathF.Abs(phase - length);
    }
}
