namespace Gemlace.Engine;

/// <summary>Plays one clip at a time, regardless of the time scale. It stops when it is disabled or given another clip.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;
    private float _startPosition;

    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public float Volume { get; set => Set(ref field, Mathf.Clamp01(value)); } = 1;

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    public float Pitch { get; set => Set(ref field, value > 0 ? Math.Min(value, 8) : 0); } = 1;

    public bool Loop { get; set => Set(ref field, value); }

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute { get; set => Set(ref field, value); }

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => _voice is { IsPlaying: true };

    /// <summary>
    /// Playing, but a sound device waits for the clip to be rendered, so nothing is heard yet and the position stands
    /// still. A fade-in that runs on the clock meanwhile would be partly over by the first sample that sounds.
    /// </summary>
    public bool IsWaitingForSamples => _voice is { IsWaiting: true };

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> begins.</summary>
    public float Position
    {
        get => _voice is { IsPlaying: true } voice ? (float)voice.Position : _startPosition;
        set
        {
            var position = float.IsFinite(value) && value > 0 ? value : 0;
            if (_voice is { IsPlaying: true } voice)
                AudioMixer.Current.Seek(voice, position);
            else
                _startPosition = position;
        }
    }

    /// <summary>Starts the clip, or starts it over. Does nothing without a clip or while disabled.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
            return;

        var voice = new Voice(Clip) { Position = _startPosition };
        Stop();
        _voice = voice;
        UpdateVoice();
        AudioMixer.Current.Start(voice);
        if (!Mute)
            AudioMixer.Current.NotePlayed(Clip);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
        _startPosition = 0;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void Set<T>(ref T control, T value)
    {
        control = value;
        UpdateVoice();
    }

    private void UpdateVoice()
    {
        if (_voice is null)
            return;

        _voice.Volume = Mute ? 0 : Volume;
        _voice.Pitch = Pitch;
        _voice.Loop = Loop;
    }
}
