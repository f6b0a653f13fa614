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

    public void ResumeAll()
    {
        // Routines started during this frame already ran to their first wait.
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsDone)
            {
                r.ResumeAfterFrame();
            }
        }

        running.RemoveAll(static r => r.IsDone);
        foreach (var r in started)
        {
            if (!r.IsDone)
            {
                running.Add(r);
            }
        }

        started.Clear();
    }
}
