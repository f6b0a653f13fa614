using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.Audio;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The game's named sounds, as the audio manager plays them: <c>AudioManager.Play?.Invoke(GameSounds.COIN)</c>
/// from anywhere. Sounds that come in quick runs (strokes, splashes, coins) vary their pitch a little so a
/// run does not drone; the tunes of purchase, upgrade and hire keep theirs.
/// </summary>
public static class GameSounds
{
    public const string SWEEP = "sweep";
    public const string SPLASH = "splash";
    public const string CATCH = "catch";
    public const string COIN = "coin";
    public const string PURCHASE = "purchase";
    public const string UPGRADE = "upgrade";
    public const string HIRE = "hire";
    public const string SCREEN = "screen";
    public const string CLICK = "click";
    public const string MUSIC = "music";

    /// <summary>Surface names of the footsteps.</summary>
    public const string ICE = "ice";
    public const string SNOW = "snow";

    public static VAudioClip[] Clips() =>
    [
        Varied(SWEEP, SoundClips.Sweep, 0.6f, 0.9f, 1.1f),
        Varied(SPLASH, SoundClips.Splash, 0.65f, 0.85f, 1.15f),
        Varied(CATCH, SoundClips.Catch, 0.85f, 0.95f, 1.1f),
        Varied(COIN, SoundClips.Coin, 0.65f, 0.95f, 1.08f),
        Fixed(PURCHASE, SoundClips.Purchase, 0.9f),
        Fixed(UPGRADE, SoundClips.Upgrade, 0.9f),
        Fixed(HIRE, SoundClips.Hire, 0.9f),
        Fixed(SCREEN, SoundClips.Screen, 0.65f),
        Varied(CLICK, SoundClips.Click, 0.65f, 0.95f, 1.05f),
        new VAudioClip
        {
            _name = MUSIC, clip = SoundClips.Music, volume = 1f, loop = true, playOnAwake = true, channel = AudioChannel.Music,
        },
    ];

    public static Footstep.FootstepCouple[] Steps() =>
    [
        new Footstep.FootstepCouple { name = ICE, clip = SoundClips.IceStep, pitch = 1f, volume = 0.5f },
        new Footstep.FootstepCouple { name = SNOW, clip = SoundClips.SnowStep, pitch = 1f, volume = 0.6f },
    ];

    private static VAudioClip Fixed(string name, AudioClip clip, float volume) =>
        new() { _name = name, clip = clip, volume = volume };

    private static VAudioClip Varied(string name, AudioClip clip, float volume, float low, float high) =>
        new() { _name = name, clip = clip, volume = volume, randomPitch = true, randomPitchValue = new Vector2(low, high) };
}
