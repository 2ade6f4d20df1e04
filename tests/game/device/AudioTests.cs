namespace Game.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly AudioManager _audio = new();

    public AudioTests() => _audio.Setup();

    private static List<AudioSource> Playing => [.. Scene.FindAll<AudioSource>().Where(source => source.IsPlaying)];

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ABareRecipePlaysOnceInABurstAndItsSourcesAreReused()
    {
        var config = DataAsset.Parse<Core.Audio.AudioConfig>("""{ "sounds": ["ui/kit/sounds/coin"] }""");
        Assert.Equal(Sounds.Coin, config.Sounds.Single());
        Loop.Finish(_audio.Register("campaign", config));

        for (var frame = 0; frame < 3; frame++, Loop.Step())
            _audio.PlaySound(Sounds.Coin);
        Assert.Equal(2, Playing.Count);

        _audio.Sound = false;
        _audio.Mute = true;
        _audio.Mute = false;
        Assert.All(Playing, source => Assert.True(source.Mute));

        _audio.StopSound(Sounds.Coin);
        Assert.Empty(Playing);
        Loop.Step(3);
        _audio.PlaySound(Sounds.Coin);
        Assert.True(Assert.Single(Playing).Mute);
        Assert.Equal(3, Scene.FindAll<AudioSource>().Count());
    }

    [Fact]
    public void MusicFollowsTheStatesAndNothingPilesUp()
    {
        Enter("audio/LevelAudio");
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
        Assert.True(source.Position > 3);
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

        var seconds = music.Clip.Render().ToArray().Chunk(AudioMixer.SampleRate * AudioMixer.Channels);
        Assert.All(seconds, second => Assert.InRange(second.Max(), 0.02f, 0.3f));
    }

    private void Enter(string config)
    {
        _audio.Clear();
        Loop.Finish(_audio.LoadConfigs([config]));
        _audio.StopMusic();
        Loop.Finish(_audio.LoadAssets());
        _audio.PlayMusic();
        Loop.StepSeconds(2);
    }
}
