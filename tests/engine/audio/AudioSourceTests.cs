/*
 * Checks how playing sources move, sound and stop under AudioMixer. Two clocks can drive a voice:
 * frames of the loop while no device listens, and calls to Mix once one does, so the tests play
 * the device by calling Mix themselves. A buffer holds two floats a frame at 48,000 frames a
 * second. Tests that need sound at once render the clip beforehand, because a voice otherwise
 * waits for its samples.
 */
namespace Gemlace.Engine.Tests;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Two steps make one second. Whether a voice repeats is up to the source's Loop, not the
    /// recipe's, so a plain source still ends after one pass.
    /// </summary>
    private static readonly AudioClip OneSecond =
        new("hum", """{ "instrument": "flute", "notes": "A4:2", "loop": true, "peak": 0.5, "reverb": 0 }""");

    [Fact]
    public void WithoutADeviceVoicesFollowTheUnscaledFrameClock()
    {
        using var run = Run.Begin();
        Time.Scale = 0;
        var fast = Play(new AudioSource { Pitch = 2 });
        var looping = Play(new AudioSource { Loop = true, Mute = true });

        // Fifteen frames are a quarter of a second, and pitch 2 doubles that to 0.5, although the
        // game clock stands still.
        Loop.Step(15);
        Assert.Equal(0.5f, fast.Position, 0.001f);
        Loop.Step(60);

        Assert.False(fast.IsPlaying);
        // After 75 frames, or 1.25 seconds, the looping voice has wrapped once.
        Assert.Equal(0.25f, looping.Position, 0.001f);
        Assert.Equal([OneSecond], AudioMixer.Current.Played);
        looping.Node.DestroyNow();
        Assert.False(looping.IsPlaying);
    }

    [Fact]
    public void ADeviceHearsVolumeAndMuteAndAloneMovesTheVoices()
    {
        using var run = Run.Begin();
        OneSecond.Render();
        var source = Play(new AudioSource { Volume = 0.5f, Position = 0.3f });
        var buffer = new float[9600];

        AudioMixer.Current.Mix(buffer);
        // Mixing 9,600 floats moves the voice by 0.1 seconds, from 0.3 to 0.4. These five frames
        // must add nothing, or the sound would run at double speed.
        Loop.Step(5);
        Assert.InRange(buffer.Max(), 0.15f, 0.25f);
        Assert.Equal(0.4f, source.Position, 0.001f);

        source.Mute = true;
        AudioMixer.Current.Mix(buffer);
        // Muting fades out over the first samples instead of cutting, which would click, and is
        // complete before sample 1,000.
        Assert.Contains(buffer[..100], sample => sample != 0);
        Assert.Equal(0, buffer[1000..].Max(Math.Abs));

        // With no further calls to Mix the frame clock takes over again, so a voice still ends
        // when the device has gone quiet.
        Loop.StepSeconds(1.5);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALongSoundUnheardForMinutesLetsGoOfItsSamplesAndComesBackWhenPlayedAgain()
    {
        using var run = Run.Begin();
        var theme = new AudioClip("theme", """{ "instrument": "pluck", "notes": "(C4 E4 G4 B4 D5 F#5 A5 C#6)x24", "step": 0.5, "loop": true, "reverb": 0.3 }""");
        var rendered = theme.Render().ToArray();
        // Only holds a meaning for the rest of the test if the clip is large enough to count as
        // long.
        Assert.True(theme.SamplesIfReady!.ByteCount >= AudioClip.LongBytes);
        // One second of sound, so each Mix below moves the mixer's time on by a second.
        var buffer = new float[AudioMixer.SampleRate * AudioMixer.Channels];
        var source = Scene.Add(new Node()).Add(new AudioSource { Clip = theme, Loop = true });
        source.Play();
        AudioMixer.Current.Mix(buffer);

        // Stopped a little short of the time, it is kept; past it, the next sound started lets it go.
        source.Stop();
        Loop.StepSeconds(1);
        for (var second = 0; second < AudioClip.ForgottenAfterSeconds - 5; second++)
            AudioMixer.Current.Mix(buffer);
        Play(new AudioSource());
        Assert.NotNull(theme.SamplesIfReady);
        // Together with the loop above this passes the limit by about five seconds.
        for (var second = 0; second < 10; second++)
            AudioMixer.Current.Mix(buffer);
        Play(new AudioSource());
        // Taken after the samples were let go, so that the growth at the end shows they were
        // rendered anew.
        var (bytes, _) = AudioClip.Rendered;
        Assert.Null(theme.SamplesIfReady);

        source.Play();
        Assert.Equal(rendered, theme.Render().ToArray());
        Assert.True(AudioClip.Rendered.Bytes > bytes);
    }

    [Fact]
    public void TheVoiceLimitStopsTheOldestEffectAndTheSumNeverClips()
    {
        using var run = Run.Begin();
        OneSecond.Render();
        var music = Play(new AudioSource { Loop = true });
        // With the music this makes one voice more than the limit. The music is older than the
        // effects but is spared, so the first effect has to go.
        var effects = Enumerable.Range(0, AudioMixer.VoiceLimit).Select(_ => Play(new AudioSource())).ToList();
        var buffer = new float[9600];

        AudioMixer.Current.Mix(buffer);

        Assert.True(music.IsPlaying);
        Assert.Equal([effects[0]], effects.Where(effect => !effect.IsPlaying));
        // Voices that peak at 0.5 each would add up far beyond 1 if the mixer did not hold the sum
        // down.
        Assert.InRange(buffer.Max(Math.Abs), 0.9f, 1);
    }

    [Fact]
    public void AVoiceWaitsForItsSamplesOnlyWhileADeviceListens()
    {
        using var run = Run.Begin();
        var slow = new AudioClip("slow", """{ "instrument": "pad", "tempo": 60, "loop": true, "reverb": 0.9, "notes": "(C3+E3+G3+C4 | A2+C3+E3+A3)x120" }""");
        var unheard = Scene.Add(new Node()).Add(new AudioSource { Clip = slow });
        unheard.Play();
        Loop.Step(6);
        Assert.False(unheard.IsWaitingForSamples);
        // No samples are needed to keep time, so the position follows the six frames even while
        // the clip is unrendered.
        Assert.Equal(0.1f, unheard.Position, 0.001f);

        var buffer = new float[1600];
        // The first Mix is what tells the mixer that a device listens. The next voice then holds
        // at 0, so that its beginning is not lost.
        AudioMixer.Current.Mix(buffer);
        unheard.Stop();
        var heard = Scene.Add(new Node()).Add(new AudioSource { Clip = slow });
        heard.Play();
        AudioMixer.Current.Mix(buffer);
        Assert.True(heard.IsWaitingForSamples);
        Assert.Equal(0, heard.Position);

        // Returns only when the samples are there, so the next Mix can start the voice.
        slow.Render();
        AudioMixer.Current.Mix(buffer);
        Assert.False(heard.IsWaitingForSamples);
        Assert.True(heard.Position > 0);
    }

    [Fact]
    public void AVoiceThatFailsToMixIsDroppedAndLoggedOnceWhileTheRestPlaysOn()
    {
        using var run = Run.Begin();
        var log = new LogRecorder();
        OneSecond.Render();
        var music = Play(new AudioSource { Loop = true });
        var buffer = new float[960];

        for (var fault = 0; fault < 2; fault++)
        {
            // A position before the start reads outside the clip's samples.
            AudioMixer.Current.Start(new Voice(OneSecond) { Position = -1, Volume = 1, Pitch = 1 });

            AudioMixer.Current.Mix(buffer);
            // The fault silences the whole buffer it occurs in. The next one has the music back,
            // because the faulty voice is gone.
            Assert.Equal(0, buffer.Max(Math.Abs));
            AudioMixer.Current.Mix(buffer);
            Assert.InRange(buffer.Max(Math.Abs), 0.1f, 1);
            Loop.Step();
        }

        Assert.True(music.IsPlaying);
        // Two voices failed, but the log holds one entry.
        Assert.Contains("[Audio]", Assert.Single(log.Errors).Message);

        // Nor can a source be sent where its cursor would be lost: an endless loop would mix nothing but NaN.
        music.Position = float.PositiveInfinity;
        AudioMixer.Current.Mix(buffer);
        Assert.DoesNotContain(buffer, float.IsNaN);
    }

    private static AudioSource Play(AudioSource source)
    {
        // Kept and set again after the clip, so that a position given by the caller holds whatever
        // assigning Clip does to it.
        var position = source.Position;
        source.Clip = OneSecond;
        source.Position = position;
        Scene.Add(new Node()).Add(source).Play();
        return source;
    }
}
