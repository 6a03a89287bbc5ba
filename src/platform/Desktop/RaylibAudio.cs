/*
 * Turns a clip's notes into 16-bit mono samples, loads them into raylib as a sound and plays it.
 * Play finds clips by reference, so the same clip object is synthesised on its first play and
 * reused afterwards. The constructor settles whether a device is ready, and without one Play
 * returns before touching raylib.
 */
using Raylib_cs;
using WordSlide.Platform.Engine;

namespace WordSlide.Platform.Desktop;

/// <summary>
/// Synthesises each clip once into a raylib sound and plays it. Without an audio device the game
/// stays silent and carries on.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private const int SampleRate = 22050;
    private readonly Dictionary<SoundClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly bool _ready;

    public RaylibAudio()
    {
        // Without a sound card the audio library only prints pages of errors; stay silent instead.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd")) return;
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
    }

    public void Play(SoundClip clip)
    {
        if (!_ready) return;
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            sound = Synthesise(clip);
            _sounds.Add(clip, sound);
        }
        Raylib.PlaySound(sound);
    }

    public static short[] Samples(SoundClip clip)
    {
        int total = 0;
        // Rounds down per note exactly as the fill loop does, so the writes end at the array's
        // last sample.
        foreach (var n in clip.Notes) total += (int)(n.Seconds * SampleRate);
        var samples = new short[Math.Max(total, 1)];
        // A seed taken from the clip makes its noise the same on every run.
        var noise = new Random(clip.Name.Length);
        int at = 0;
        foreach (var (hz, seconds) in clip.Notes)
        {
            int count = (int)(seconds * SampleRate);
            // At most 10 ms (220 samples), or a quarter of a short note: 400 samples fade over
            // 100.
            int fade = Math.Min(count / 4, SampleRate / 100);
            for (int i = 0; i < count; i++)
            {
                double t = (double)i / SampleRate;
                double phase = t * hz % 1.0;
                double v = clip.Wave switch
                {
                    Waveform.Square => phase < 0.5 ? 1 : -1,
                    Waveform.Triangle => 4 * Math.Abs(phase - 0.5) - 1,
                    Waveform.Noise => noise.NextDouble() * 2 - 1,
                    _ => Math.Sin(2 * Math.PI * phase),
                };
                // Ramps both ends of the note to avoid clicks; Max prevents division by zero when
                // a note has under four samples.
                double envelope = Math.Min(1.0, Math.Min((i + 1.0) / Math.Max(fade, 1), (count - i) / (double)Math.Max(fade, 1)));
                samples[at + i] = (short)(v * envelope * clip.Volume * 0.6 * short.MaxValue);
            }
            at += count;
        }
        return samples;
    }

    private static Sound Synthesise(SoundClip clip)
    {
        var samples = Samples(clip);
        // Raylib's own allocator, because UnloadWave frees this buffer.
        var data = (short*)Raylib.MemAlloc((uint)(samples.Length * sizeof(short)));
        for (int i = 0; i < samples.Length; i++) data[i] = samples[i];
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = data,
        };
        var sound = Raylib.LoadSoundFromWave(wave);
        // The sound holds its own copy of the samples by now.
        Raylib.UnloadWave(wave);
        return sound;
    }

    public void Dispose()
    {
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        if (_ready) Raylib.CloseAudioDevice();
    }
}
