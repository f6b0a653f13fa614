namespace Tundrel.Engine;

/// <summary>
/// A component that can be handed out again by a template that recycles its instances
/// (<see cref="Template.Recycles"/>): after its object was destroyed, <see cref="Recycle"/> puts it
/// back as the template built it, before it wakes as a new object would. An instance recycles only
/// if every one of its components can.
/// </summary>
public interface IRecyclable
{
    /// <summary>Called once, right after the template built the instance: note what <see cref="Recycle"/> must bring back.</summary>
    void Remember()
    {
    }

    /// <summary>Forgets everything the last life left behind; the hooks from <c>OnCreate</c> on follow as for a new object.</summary>
    void Recycle();
}
