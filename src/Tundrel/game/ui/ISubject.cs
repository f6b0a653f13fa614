namespace VantorScripting.Observer;

/// <summary>Keeps observers and raises notifications to them.</summary>
public interface ISubject<T>
{
    void Register(IObserver<T> observer);

    void UnRegister(IObserver<T> observer);

    void Raise(T eventArgs);
}
