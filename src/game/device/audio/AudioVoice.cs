namespace Core.Audio;

/// <summary>Starts, fades and stops audio assets on one source. The latest request takes the volume over.</summary>
internal sealed class AudioVoice(AudioSource source)
{
    private int _request;

    public AudioSource Source => source;

    public bool IsPlaying => source.IsAlive() && source.IsPlaying;

    public bool IsFadingOut { get; private set; }

    /// <summary>Ends with the fade-in.</summary>
    public Task Play(AudioAsset asset, float volume, CancellationToken cancellation)
    {
        if (!source.IsAlive())
            throw new OperationCanceledException("[Audio] AudioSource is null: up pool limit");

        source.Stop();
        source.Clip = asset.Clip;
        source.Loop = asset.Loop;
        source.Pitch = asset.Pitch is { From: 0, To: 0 } ? 1 : Rng.Range(asset.Pitch.From, asset.Pitch.To);
        source.Volume = asset.FadeIn.HasFade ? asset.FadeIn.Range.From * asset.Volume * volume : 0;
        source.Play();
        return Resume(asset, volume, cancellation);
    }

    /// <summary>Brings what is playing to its full volume, from wherever that is now.</summary>
    public Task Resume(AudioAsset asset, float volume, CancellationToken cancellation)
    {
        _request++;
        IsFadingOut = false;
        if (asset.FadeIn.HasFade)
            return Fade(asset.Volume * volume, asset.FadeIn, cancellation, fadingIn: true);

        source.Volume = asset.Volume * volume;
        return Task.CompletedTask;
    }

    /// <summary>Ends with the fade-out.</summary>
    public async Task Stop(AudioAsset asset, float volume, CancellationToken cancellation)
    {
        var request = ++_request;
        IsFadingOut = true;
        if (asset.FadeOut.HasFade && IsPlaying)
            await Fade(asset.Volume * volume, asset.FadeOut, cancellation, fadingIn: false);
        if (request == _request)
            StopNow();
    }

    public void StopNow()
    {
        _request++;
        IsFadingOut = false;
        if (!source.IsAlive())
            return;

        source.Stop();
        source.Clip = null;
        source.Loop = false;
    }

    // A fade-in keeps to the samples that are heard: while the clip is still being rendered its clock stands, so that
    // it begins from silence. A fade-out keeps to the clock, so that a crossfade ends on time.
    private async Task Fade(float volume, FadeSettings fade, CancellationToken cancellation, bool fadingIn)
    {
        var request = _request;
        var (from, to) = (source.Volume, fade.Range.To * volume);
        for (var seconds = 0f; seconds < fade.Duration && !cancellation.IsCancellationRequested;)
        {
            if (!fadingIn || !source.IsWaitingForSamples)
                seconds += Time.DeltaTime;
            source.Volume = float.Lerp(from, to, fade.Progress(seconds));
            await Wait.NextFrame(CancellationToken.None);
            if (request != _request || !source.IsAlive())
                return;
        }

        source.Volume = to;
    }
}
