using Tundrel.Engine;

/// <summary>
/// Plays the step sound of the surface a foot touches, and raises the foot's hook, except on ice
/// (nothing to leave a print in).
/// </summary>
public class Footstep : Component
{
    private const string ICE = "ice";

    public AudioSource? source;
    public FootstepCouple[] couples = [];
    public Hook OnStepL = new();
    public Hook OnStepR = new();

    /// <summary>A surface no couple names replays the last step sound as it was.</summary>
    public void Step(string? name)
    {
        if (source == null)
        {
            return;
        }

        foreach (var couple in couples)
        {
            if (string.Equals(couple.name, name, StringComparison.Ordinal))
            {
                source.Clip = couple.clip;
                source.Pitch = couple.pitch;
                source.Volume = couple.volume;
            }
        }

        source.Play();
    }

    public void StepL(string? name)
    {
        Step(name);
        if (name != ICE)
        {
            OnStepL.Invoke();
        }
    }

    public void StepR(string? name)
    {
        Step(name);
        if (name != ICE)
        {
            OnStepR.Invoke();
        }
    }

    /// <summary>The step sound of one surface.</summary>
    [Serializable]
    public class FootstepCouple
    {
        public string? name;
        public AudioClip? clip;
        public float pitch;
        public float volume;
    }
}
