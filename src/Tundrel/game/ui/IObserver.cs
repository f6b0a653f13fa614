namespace VantorScripting.Observer;

/// <summary>Receives the notifications of a subject.</summary>
public interface IObserver<T>
{
    void Notify(object sender, T e);
}
