namespace Tundrel.Engine;

/// <summary>Resumes the routines of a run once per frame, after the frame hooks.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> running = new();
    private readonly List<Routine> started = new();

    public void Start(Routine routine)
    {
        routine.Step();
        if (!routine.IsDone)
        {
            started.Add(routine);
        }
    }

    /// <summary>Routines started before this tick join the ones resumed in it.</summary>
    public void BeginTick()
    {
        foreach (var r in started)
        {
            if (!r.IsDone)
            {
                running.Add(r);
            }
        }

        started.Clear();
    }

    /// <summary>Routines started during this tick already ran to their first wait and resume next tick.</summary>
    public void ResumeAll()
    {
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsDone)
            {
                r.ResumeAfterFrame();
            }
        }

        running.RemoveAll(static r => r.IsDone);
    }
}
