using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib;

/// <summary>A voice on the Raylib device: a sound alias for one-shots, a stream when it loops.</summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private readonly RaylibSoundDevice device;
    private readonly RaylibClipData data;
    private Sound alias;
    private Music loop;
    private bool hasAlias;
    private bool hasLoop;
    private bool looping;
    private float volume = 1f;
    private float pitch = 1f;

    public RaylibVoice(RaylibSoundDevice device, RaylibClipData data)
    {
        this.device = device;
        this.data = data;
    }

    public AudioClip Clip => data.Clip;

    /// <summary>A voice at pitch 0 is silent, and counts as playing like any other.</summary>
    public bool IsPlaying => looping ? hasLoop && IsMusicStreamPlaying(loop) : hasAlias && IsSoundPlaying(alias);

    public void Play(float volume, float pitch, bool loop)
    {
        Stop();
        this.volume = volume;
        this.pitch = pitch;
        looping = loop;
        if (loop)
        {
            if (!hasLoop)
            {
                this.loop = data.OpenLoop();
                hasLoop = true;
            }

            Apply();
            PlayMusicStream(this.loop);
        }
        else
        {
            if (!hasAlias)
            {
                alias = LoadSoundAlias(data.Sound);
                hasAlias = true;
            }

            Apply();
            PlaySound(alias);
        }
    }

    public void SetVolume(float volume)
    {
        this.volume = volume;
        Apply();
    }

    public void SetPitch(float pitch)
    {
        this.pitch = pitch;
        Apply();
    }

    public void Stop()
    {
        if (hasAlias)
        {
            StopSound(alias);
        }

        if (hasLoop)
        {
            StopMusicStream(loop);
        }
    }

    /// <summary>Keeps a looping stream fed; called once per frame.</summary>
    public void Update()
    {
        if (looping && hasLoop)
        {
            UpdateMusicStream(loop);
        }
    }

    public void Dispose()
    {
        Stop();
        Unload();
        device.Forget(this);
    }

    /// <summary>Frees the voice's device objects; the device calls this when it closes.</summary>
    internal void Unload()
    {
        if (hasAlias)
        {
            UnloadSoundAlias(alias);
            hasAlias = false;
        }

        if (hasLoop)
        {
            UnloadMusicStream(loop);
            hasLoop = false;
        }
    }

    private void Apply()
    {
        // Raylib cannot play at pitch 0; a silent voice at a low pitch behaves the same.
        var audible = pitch > 0.01f;
        var v = audible ? volume : 0f;
        var p = audible ? pitch : 1f;
        if (hasAlias)
        {
            SetSoundVolume(alias, v);
            SetSoundPitch(alias, p);
        }

        if (hasLoop)
        {
            SetMusicVolume(loop, v);
            SetMusicPitch(loop, p);
        }
    }
}
