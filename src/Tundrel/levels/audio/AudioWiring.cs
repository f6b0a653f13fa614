using Tundrel.Engine;
using VantorLibrary.Audio;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The sound of the persistent scene: the audio manager with the game's named sounds and the music,
/// the player's volumes with the mute action, the screens' swell as they come in, and the sounds of the
/// currency flights (a fish icon leaving the ice is a catch, a gold icon reaching its counter a coin).
/// Build it after the HUD.
/// </summary>
public static class AudioWiring
{
    public const string Name = "Audio";

    public static void Build(Scene scene)
    {
        var obj = new SceneObject(Name);
        obj.SetActive(false); // the manager makes its sources when it wakes, so its list goes in first
        obj.AddComponent<AudioVolumes>().muteAction = GameActions.Mute; // before the manager, so its sources play through the mixer
        obj.AddComponent<AudioManager>()._audios = GameSounds.Clips();
        obj.SetActive(true);

        // The title, the lake won and the lake lost each come in with a swell; the press that starts play clicks.
        var screens = obj.AddComponent<LevelEventListener>();
        screens.OnLevelLoad.Add(UISounds.Screen);
        screens.OnLevelComplete.Add(UISounds.Screen);
        screens.OnLevelFail.Add(UISounds.Screen);
        screens.OnLevelStart.Add(static _ => UISounds.Click());

        var flights = new List<CurrencyWorldToCanvasHandler>();
        foreach (var root in scene.Roots)
        {
            flights.Clear();
            root.GetComponents(flights);
            foreach (var up in flights)
            {
                if (up.listening == CurrencyType.GOLD)
                {
                    up.OnComplete.Add(static _ => AudioManager.Play?.Invoke(GameSounds.COIN));
                }
                else
                {
                    up.OnStart.Add(static () => AudioManager.Play?.Invoke(GameSounds.CATCH));
                }
            }
        }
    }
}
