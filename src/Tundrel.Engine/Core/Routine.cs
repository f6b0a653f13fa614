using System.Collections;

namespace Tundrel.Engine;

/// <summary>Something a routine can yield to wait on.</summary>
public interface IRoutineWait
{
    bool KeepWaiting { get; }
}

/// <summary>
/// A resumable routine owned by a component. Yield <c>null</c> to wait a frame, an
/// <see cref="IRoutineWait"/> (seconds, real seconds, a condition, a scene operation),
/// another routine or a nested enumerator to wait until it ends.
/// </summary>
public sealed class Routine : IRoutineWait
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    bool IRoutineWait.KeepWaiting => !IsDone;

    public void Stop() => IsDone = true;

    /// <summary>Advances until the next wait that is not yet over.</summary>
    internal void Step()
    {
        while (!IsDone)
        {
            if (waitingOn != null)
            {
                if (waitingOn is IRoutineWait { KeepWaiting: true })
                {
                    return;
                }

                waitingOn = null;
            }

            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, Owner.SceneObject);
                Finish();
                return;
            }

            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    Finish();
                }

                continue;
            }

            switch (top.Current)
            {
                case null:
                    waitingOn = WaitFrame.Instance;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    break;
                case IRoutineWait wait:
                    waitingOn = wait;
                    break;
                default:
                    waitingOn = WaitFrame.Instance;
                    return;
            }
        }
    }

    internal void ResumeAfterFrame()
    {
        if (waitingOn == WaitFrame.Instance)
        {
            waitingOn = null;
        }

        Step();
    }

    private void Finish()
    {
        IsDone = true;
        Owner.RoutineFinished(this);
    }

    private sealed class WaitFrame : IRoutineWait
    {
        public static readonly WaitFrame Instance = new();
        public bool KeepWaiting => true;
    }
}
