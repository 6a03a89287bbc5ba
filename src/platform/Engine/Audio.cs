namespace WordSlide.Platform.Engine;

public enum Waveform { Sine, Square, Triangle, Noise }

/// <summary>A short sound made in code: a few tones one after another, with a soft attack and release.</summary>
public sealed record SoundClip(string Name, Waveform Wave, float Volume, params (float Hz, float Seconds)[] Notes)
{
    public float Length
    {
        get
        {
            float s = 0;
            foreach (var n in Notes) s += n.Seconds;
            return s;
        }
    }
}

/// <summary>Plays clips; the window's backend makes real sound, the headless one stays silent.</summary>
public interface IAudioBackend
{
    void Play(SoundClip clip);
}

public sealed class SilentAudio : IAudioBackend
{
    public int PlayCount { get; private set; }
    public void Play(SoundClip clip) => PlayCount++;
}

/// <summary>
/// A sound source on an object with a preset clip. A play request while the clip is still playing
/// does not restart it, so a sound requested on every frame is heard once, not as a buzz.
/// </summary>
public sealed class AudioSource
{
    private readonly SceneRuntime _runtime;
    private double _playingUntil = double.NegativeInfinity;

    public AudioSource(SceneRuntime runtime, SoundClip? clip)
    {
        _runtime = runtime;
        Clip = clip;
    }

    public SoundClip? Clip { get; set; }
    public int TimesStarted { get; private set; }
    public bool IsPlaying => _runtime.Time < _playingUntil;

    public void Play()
    {
        if (Clip == null || IsPlaying) return;
        _playingUntil = _runtime.Time + Clip.Length;
        TimesStarted++;
        _runtime.Context.Audio.Play(Clip);
    }
}
