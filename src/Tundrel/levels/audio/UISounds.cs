using VantorLibrary.Audio;

namespace VantorGames.Tundrel.Levels;

/// <summary>The sounds of the screens and their buttons, made once so that wiring them allocates nothing.</summary>
public static class UISounds
{
    /// <summary>A button pressed, by the pointer or by its key.</summary>
    public static readonly Action Click = static () => AudioManager.Play?.Invoke(GameSounds.CLICK);

    /// <summary>A screen coming in.</summary>
    public static readonly Action<int> Screen = static _ => AudioManager.Play?.Invoke(GameSounds.SCREEN);
}
