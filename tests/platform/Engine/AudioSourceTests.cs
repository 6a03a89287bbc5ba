/*
 * Checks when an AudioSource starts its clip, by stepping a small runtime and comparing the
 * source's own count with that of the silent audio behind it. Play during playback must not
 * restart the clip, and Play without a clip must start nothing.
 */
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Platform.Engine;

public class AudioSourceTests
{
    private static readonly SoundClip Beep = new("Beep", Waveform.Sine, 0.5f, (660, 0.2f), (880, 0.1f));

    [Fact]
    public void PlayingEveryFrameStartsTheClipOnceUntilItHasPlayedOut()
    {
        var context = EngineFixture.NewContext();
        var rt = EngineFixture.Runtime((s, _) =>
        {
            var o = s.Create("Speaker");
            o.Audio = new AudioSource(s.Runtime, Beep);
            o.Add(new Probe(new CallLog())).OnUpdate = p => p.GameObject.Audio!.Play();
        }, context);
        var source = rt.Scene.Get("Speaker").Audio!;

        rt.Step();
        double startedAt = rt.Time;
        // Adding the coming frame to the time ends the loop before a step that would reach the
        // clip's end.
        while (rt.Time + EngineFixture.Frame < startedAt + Beep.Length)
        {
            rt.Step();
            Assert.Equal(1, source.TimesStarted);
            Assert.True(source.IsPlaying);
        }
        // These steps pass the end, so the probe's next Play starts the clip a second time.
        rt.Step(2);

        Assert.Equal(2, source.TimesStarted);
        Assert.Equal(2, ((SilentAudio)context.Audio).PlayCount);
    }

    [Fact]
    public void PlayWithoutAClipDoesNothing()
    {
        var context = EngineFixture.NewContext();
        var rt = EngineFixture.Runtime((_, _) => { }, context);
        var source = new AudioSource(rt, null);

        source.Play();

        Assert.Equal(0, source.TimesStarted);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, ((SilentAudio)context.Audio).PlayCount);
    }
}
