namespace VantorLibrary.UI;

using VantorScripting.Observer;

/// <summary>A full-screen panel that opens when its name is asked for and closes otherwise.</summary>
public interface IUIScreen : IObserver<UIScreenChangedEventArgs>
{
    void Open();

    void Close();

    void Subscribe();

    void Unsubscribe();
}
