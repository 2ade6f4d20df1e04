/*
 * Tests sound effects, state music and fades, using the sources found in the scene as evidence.
 * Most tests drive an AudioManager that is set up before each one; Enter takes it through a whole
 * change of state. The fade test works on AudioVoice directly and calls the mixer by hand, since
 * it must control when samples become available. Loop.Finish and Loop.Step move the asynchronous
 * work forward.
 */
namespace Game.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly AudioManager _audio = new();

    public AudioTests() => _audio.Setup();

    /// <summary>
    /// Searches the scene again on each access, so every assertion sees the sources playing at that
    /// moment.
    /// </summary>
    private static List<AudioSource> Playing => [.. Scene.FindAll<AudioSource>().Where(source => source.IsPlaying)];

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ABareRecipePlaysOnceInABurstAndItsSourcesAreReused()
    {
        var config = DataAsset.Parse<Core.Audio.AudioConfig>("""{ "sounds": ["ui/kit/sounds/coin"] }""");
        Assert.Equal(Sounds.Coin, config.Sounds.Single());
        Loop.Finish(_audio.Register("campaign", config));

        // Three requests one frame apart leave two sources playing, so a burst does not get a
        // source for each request.
        for (var frame = 0; frame < 3; frame++, Loop.Step())
            _audio.PlaySound(Sounds.Coin);
        Assert.Equal(2, Playing.Count);

        _audio.Sound = false;
        _audio.Mute = true;
        // Lifting Mute must not make sources audible while Sound is still off; the two switches
        // are independent.
        _audio.Mute = false;
        Assert.All(Playing, source => Assert.True(source.Mute));

        _audio.StopSound(Sounds.Coin);
        Assert.Empty(Playing);
        Loop.Step(3);
        _audio.PlaySound(Sounds.Coin);
        Assert.True(Assert.Single(Playing).Mute);
        // Idle sources are counted here too, so a new source for each play would raise the total.
        Assert.Equal(3, Scene.FindAll<AudioSource>().Count());
    }

    [Fact]
    public void MusicFollowsTheStatesAndNothingPilesUp()
    {
        Enter("audio/LevelAudio");
        // Taken with the level's assets loaded. Coming back to the same state must give the same
        // count, which fails if the gallery's handles are kept.
        var handles = Assets.HandleCount;
        Enter("audio/GalleryAudio");
        Assert.Equal("gallery-theme", Assert.Single(Playing).Clip!.Name);

        Enter("audio/LevelAudio");
        Assert.Equal("level-theme", Assert.Single(Playing).Clip!.Name);
        Assert.Equal(handles, Assets.HandleCount);
        Assert.Equal(3, Scene.FindAll<AudioSource>().Count());
    }

    [Fact]
    public void MusicPlaysOnWhenTheNextStateWantsTheSameTrack()
    {
        Enter("audio/LevelAudio");
        Enter("audio/LevelAudio");

        var source = Assert.Single(Playing);
        Assert.Equal(1, source.Volume);
        // Each Enter runs for two seconds, so a track that restarted would be at about 2; a
        // position past 3 shows it carried on.
        Assert.True(source.Position > 3);
    }

    [Fact]
    public void AThemeStillBeingSynthesisedFadesInFromSilenceWhileTheOldOneFadesOutOnTime()
    {
        // Long enough that it is still being synthesised after the fade-in's time on the clock has passed.
        var folder = Application.StoragePath("slow");
        File.WriteAllText(Path.Combine(folder, "slow-theme.sound.json"),
            """{ "instrument": "pad", "tempo": 60, "step": 1, "loop": true, "peak": 0.5, "reverb": 0.9, "notes": "(C3+E3+G3+C4+E4+G4 | A2+C3+E3+A3+C4+E4)x140" }""");
        File.WriteAllText(Path.Combine(folder, "slow.json"),
            """{ "$type": "AudioAsset", "audioClip": "slow-theme", "loop": true, "fadeIn": { "range": [0, 1], "duration": 1 } }""");
        Assets.AddCatalog(AssetCatalog.FromFolder(folder));
        var slow = Assets.Get<AudioAsset>("slow");
        var old = Assets.Get<AudioAsset>("audio/music/level");
        // Rendered in advance so that the old theme has samples at once and only the new one has
        // to wait.
        old.Clip!.Render();
        // Holds one sixtieth of a second of interleaved samples, so the 75 mixes below cover 1.25
        // seconds, longer than the one-second fade-in.
        var buffer = new float[AudioMixer.SampleRate * AudioMixer.Channels / 60];
        AudioMixer.Current.Mix(buffer);

        var (oldVoice, newVoice) = (new AudioVoice(Scene.Add(new Node()).Add(new AudioSource())),
            new AudioVoice(Scene.Add(new Node()).Add(new AudioSource())));
        Loop.Finish(oldVoice.Play(old, 1, default));
        var fadeOut = oldVoice.Stop(old, 1, default);
        var fadeIn = newVoice.Play(slow, 1, default);
        for (var frame = 0; frame < 75; frame++, Loop.Step())
            AudioMixer.Current.Mix(buffer);

        Assert.True(fadeOut.IsCompleted);
        Assert.False(oldVoice.IsPlaying);
        Assert.True(newVoice.Source.IsWaitingForSamples);
        Assert.False(fadeIn.IsCompleted);
        // While samples are missing, neither the position nor the fade may advance, even though
        // the clock does.
        Assert.Equal(0, newVoice.Source.Position);

        slow.Clip!.Render();
        AudioMixer.Current.Mix(buffer);
        Assert.False(newVoice.Source.IsWaitingForSamples);
        // The first audible buffer must be faint but not silent. Had the fade run on during the
        // wait, the theme would enter at full volume.
        Assert.InRange(buffer.Max(Math.Abs), 0.0001f, 0.01f);
        Loop.Finish(fadeIn);
        AudioMixer.Current.Mix(buffer);
        Assert.InRange(buffer.Max(Math.Abs), 0.1f, 1);
    }

    [Theory]
    [InlineData("gallery")]
    [InlineData("level")]
    [InlineData("museum")]
    public void EveryThemeIsALongLoopWithoutAGap(string name)
    {
        var music = Assets.Get<AudioAsset>($"audio/music/{name}");
        Assert.True(music.Loop);
        Assert.InRange(music.Clip!.Length, 45, 120);

        // Splits the interleaved samples into one-second pieces. A silent second fails the lower
        // bound and an overly loud one the upper.
        var seconds = music.Clip.Render().ToArray().Chunk(AudioMixer.SampleRate * AudioMixer.Channels);
        Assert.All(seconds, second => Assert.InRange(second.Max(), 0.02f, 0.3f));
    }

    private void Enter(string config)
    {
        // Every call stops and restarts the music, even for an unchanged config, and the
        // same-track test needs that pair to leave the source playing. The final two seconds let
        // the fades end before anything is asserted.
        _audio.Clear();
        Loop.Finish(_audio.LoadConfigs([config]));
        _audio.StopMusic();
        Loop.Finish(_audio.LoadAssets());
        _audio.PlayMusic();
        Loop.StepSeconds(2);
    }
}
