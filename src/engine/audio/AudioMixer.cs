namespace Gemlace.Engine;

/// <summary>
/// Sums the playing voices. The host takes <see cref="Current"/> on the loop's thread and calls <see cref="Mix"/> from
/// a thread that feeds the sound device. While nobody does, voices advance with the frames instead, so the game
/// behaves the same in silence.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    /// <summary>One more voice than this stops the oldest that doesn't loop.</summary>
    public const int VoiceLimit = 24;

    private const int PlayedKept = 256;
    private const int FramesUntilDeviceIsGone = 30;
    private const float LimiterKnee = 0.7f;

    private static readonly RunLocal<AudioMixer> Cell = new(() => new AudioMixer());

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private readonly Queue<AudioClip> _played = new();
    private int _framesSinceMix = FramesUntilDeviceIsGone;
    private long _framesMixed;
    private Action<double>? _queueAhead;

    // The first fault in mixing, until the loop's thread logs it; later ones pass unlogged, as a fault that comes back
    // with every chunk would otherwise flood the log.
    private Exception? _fault;
    private volatile bool _isFaultLogged;

    private AudioMixer() => Loop.Subscribe(LoopPhase.EndOfFrame, AdvanceUnheard);

    public static AudioMixer Current => Cell.Value;

    /// <summary>The clips most recently started, oldest first, leaving out those that started muted.</summary>
    public IReadOnlyCollection<AudioClip> Played => _played;

    /// <summary>How many frames (a sample for each channel) sound devices have been given: the time that they have played.</summary>
    public long FramesMixed => Volatile.Read(ref _framesMixed);

    /// <summary>A sound device has asked for samples lately.</summary>
    public bool IsHeard => Volatile.Read(ref _framesSinceMix) < FramesUntilDeviceIsGone;

    /// <summary>
    /// The host's way to mix further ahead of its device at once, on the caller's thread; null to let go. It must be safe
    /// beside the host's own feeding.
    /// </summary>
    public void SetQueueAhead(Action<double>? queueAhead) => _queueAhead = queueAhead;

    /// <summary>
    /// Mixes this many seconds ahead of the device now, before something that stops every thread for longer than the
    /// device is usually kept ahead, such as a full collection behind a loading screen. A sound started meanwhile is heard
    /// as much later. Does nothing without a device.
    /// </summary>
    public void QueueAhead(double seconds) => _queueAhead?.Invoke(seconds);

    /// <summary>
    /// Overwrites the buffer with the next interleaved stereo samples. Safe to call from any thread, and it never throws:
    /// the thread that feeds the device must live on. A voice that fails is dropped and the buffer is left silent; the
    /// first such fault is logged on the loop's thread.
    /// </summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (_lock)
        {
            _framesSinceMix = 0;
            foreach (var voice in _voices)
            {
                try
                {
                    voice.AddTo(stereo);
                    voice.Clip.NoteHeard(_framesMixed);
                }
                catch (Exception exception)
                {
                    if (!_isFaultLogged)
                        _fault ??= exception;
                    voice.Stop();
                    _voices.Remove(voice);
                    stereo.Clear();
                    break;
                }
            }

            _voices.RemoveAll(static voice => voice.IsFinished);
        }

        foreach (ref var sample in stereo)
            sample = Limit(sample);
        Interlocked.Add(ref _framesMixed, stereo.Length / Channels);
    }

    internal void Start(Voice voice)
    {
        voice.Clip.Prepare();
        lock (_lock)
        {
            if (_voices.Count(static other => other.IsPlaying) >= VoiceLimit)
                (_voices.Find(static other => other is { IsPlaying: true, Loop: false }) ?? voice).Stop();
            _voices.Add(voice);
        }
    }

    internal void Seek(Voice voice, double seconds)
    {
        lock (_lock)
            voice.Position = seconds;
    }

    internal void NotePlayed(AudioClip clip)
    {
        if (_played.Count == PlayedKept)
            _played.Dequeue();
        _played.Enqueue(clip);
    }

    // Many sounds at once are squeezed towards full scale rather than clipped at it.
    private static float Limit(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        var excess = Math.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }

    private void AdvanceUnheard()
    {
        LogFault();
        lock (_lock)
        {
            if (_framesSinceMix < FramesUntilDeviceIsGone)
            {
                _framesSinceMix++;
                return;
            }

            foreach (var voice in _voices)
                voice.Skip(Time.UnscaledDeltaTime);
            _voices.RemoveAll(static voice => voice.IsFinished);
        }
    }

    // The log's listeners expect the loop's thread, so the device's thread only notes the fault.
    private void LogFault()
    {
        if (_isFaultLogged || Volatile.Read(ref _fault) is null)
            return;

        Exception fault;
        lock (_lock)
        {
            (fault, _fault) = (_fault!, null);
            _isFaultLogged = true;
        }

        Log.Error($"[Audio] A sound failed to mix and was dropped; its voice stays silent. {fault}");
    }
}
