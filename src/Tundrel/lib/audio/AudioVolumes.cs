using Tundrel.Engine;

namespace VantorLibrary.Audio;

/// <summary>
/// The player's sound settings, kept in the settings store as whole percentages: the master volume,
/// the music and effects volumes under it, and mute, which the mute action toggles and which fades the
/// sound out (and back in) rather than cutting it. While enabled it puts an <see cref="AudioMixer"/>
/// in front of the run's audio device, so every source follows them.
/// </summary>
public class AudioVolumes : Component
{
    public const string MASTER_PREFS = "Volume_Master";
    public const string MUSIC_PREFS = "Volume_Music";
    public const string EFFECTS_PREFS = "Volume_Effects";
    public const string MUTED_PREFS = "Volume_Muted";

    public const int DEFAULT_MASTER = 100;
    public const int DEFAULT_MUSIC = 60;
    public const int DEFAULT_EFFECTS = 100;

    /// <summary>Real seconds over which muting fades all sound out, and unmuting fades it back in.</summary>
    public const float MUTE_FADE_SECONDS = 0.2f;

    public InputAction? muteAction;

    private AudioMixer? mixer;
    private float heard = 1f; // 1 with sound on, 0 muted; glides between them over the fade

    public int Master { get; private set; } = DEFAULT_MASTER;
    public int Music { get; private set; } = DEFAULT_MUSIC;
    public int Effects { get; private set; } = DEFAULT_EFFECTS;
    public bool Muted { get; private set; }

    /// <summary>Sets and stores a volume in percent, clamped to 0..100.</summary>
    public void SetMaster(int percent)
    {
        Master = Math.Clamp(percent, 0, 100);
        Store(MASTER_PREFS, Master);
    }

    public void SetMusic(int percent)
    {
        Music = Math.Clamp(percent, 0, 100);
        Store(MUSIC_PREFS, Music);
    }

    public void SetEffects(int percent)
    {
        Effects = Math.Clamp(percent, 0, 100);
        Store(EFFECTS_PREFS, Effects);
    }

    public void SetMuted(bool muted)
    {
        Muted = muted;
        Store(MUTED_PREFS, muted ? 1 : 0);
        Log.Info(muted ? "Sound muted." : "Sound on.");
    }

    protected override void OnCreate()
    {
        Master = ReadVolume(MASTER_PREFS, DEFAULT_MASTER);
        Music = ReadVolume(MUSIC_PREFS, DEFAULT_MUSIC);
        Effects = ReadVolume(EFFECTS_PREFS, DEFAULT_EFFECTS);
        Muted = ReadMuted();
        heard = Muted ? 0f : 1f;
    }

    protected override void OnEnable()
    {
        var runtime = Runtime.Current;
        if (mixer == null || mixer.Output != runtime.Audio)
        {
            mixer = new AudioMixer(runtime.Audio);
        }

        runtime.Audio = mixer;
        Apply();
    }

    protected override void OnFrame()
    {
        if (muteAction != null && Input.GetActionDown(muteAction))
        {
            SetMuted(!Muted);
        }

        var target = Muted ? 0f : 1f;
        if (heard != target)
        {
            heard = MathUtil.MoveTowards(heard, target, Clock.UnscaledDeltaTime / MUTE_FADE_SECONDS);
            Apply();
        }
    }

    protected override void OnDisable() => Uninstall();

    // The host closes the device it opened once the game has quit, so it must get its own back.
    protected override void OnAppQuit() => Uninstall();

    private void Uninstall()
    {
        var runtime = Runtime.Current;
        if (mixer != null && runtime.Audio == mixer)
        {
            runtime.Audio = mixer.Output;
        }
    }

    private void Store(string key, int percent)
    {
        Settings.SetInt(key, percent);
        Apply();
    }

    private void Apply()
    {
        var master = heard * Master / 100f;
        mixer?.SetGains(master * Music / 100f, master * Effects / 100f);
    }

    // A value that no volume control writes is left in the store as it is, and this run uses the default.
    private static int ReadVolume(string key, int defaultValue)
    {
        var value = Settings.GetInt(key, defaultValue);
        if (value is >= 0 and <= 100)
        {
            return value;
        }

        Log.Warning($"Setting \"{key}\" is {value}, not a volume from 0 to 100; using {defaultValue}.");
        return defaultValue;
    }

    private static bool ReadMuted()
    {
        var value = Settings.GetInt(MUTED_PREFS, 0);
        if (value is 0 or 1)
        {
            return value == 1;
        }

        Log.Warning($"Setting \"{MUTED_PREFS}\" is {value}, not 1 (muted) or 0 (sound on); the sound stays on.");
        return false;
    }
}
