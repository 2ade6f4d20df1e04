namespace Gemlace.Engine;

/// <summary>
/// One playing of a clip. The loop sets its controls while the thread that feeds the sound device reads them.
/// </summary>
internal sealed class Voice(AudioClip clip)
{
    public AudioClip Clip => clip;

    // A change of level takes a few milliseconds, so that muting or stopping doesn't click.
    private const float GainStep = 1f / 256;

    private float? _gain;

    // The block of the clip being played, unpacked. Made on the thread that feeds the device, where it is only read.
    private short[]? _block;
    private int _blockIndex = -1;

    public float Volume { get; set; }

    public float Pitch { get; set; }

    public bool Loop { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; set; }

    public bool IsPlaying { get; private set; } = true;

    /// <summary>Stopped, and faded out.</summary>
    public bool IsFinished => !IsPlaying && _gain is null or 0;

    /// <summary>Playing to a device while the clip is still being rendered: silent, and its position stands still.</summary>
    public bool IsWaiting => IsPlaying && AudioMixer.Current.IsHeard && clip.SamplesIfReady is null;

    public void Stop() => IsPlaying = false;

    /// <summary>Moves on without being heard.</summary>
    public void Skip(double seconds)
    {
        _gain = null;
        Position += seconds * Pitch;
        if (Loop)
            Position %= clip.Length;
        else if (Position >= clip.Length)
            Stop();
    }

    /// <summary>Adds the next samples to the output. A voice whose clip is still being rendered waits for it.</summary>
    public void AddTo(Span<float> stereo)
    {
        if (clip.SamplesIfReady is not { } samples)
            return;

        var frames = samples.FrameCount;
        var (target, pitch, loop) = (IsPlaying ? Volume : 0, Pitch, Loop);
        var gain = _gain ?? target;
        var cursor = Position * AudioMixer.SampleRate;
        for (var i = 0; i + 1 < stereo.Length; i += 2, cursor += pitch)
        {
            if (cursor >= frames && !loop)
            {
                Stop();
                gain = 0;
                break;
            }

            if (cursor >= frames)
                cursor %= frames;

            var frame = (int)cursor;
            var next = frame + 1 < frames ? frame + 1 : loop ? 0 : frame;
            var blend = (float)(cursor - frame);
            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            var scaled = gain * AudioClip.SampleScale;
            var (left, right) = Frame(samples, frame);
            var (nextLeft, nextRight) = Frame(samples, next);
            stereo[i] += float.Lerp(left, nextLeft, blend) * scaled;
            stereo[i + 1] += float.Lerp(right, nextRight, blend) * scaled;
        }

        _gain = gain;
        Position = cursor / AudioMixer.SampleRate;
    }

    private (short Left, short Right) Frame(PackedSamples samples, int frame)
    {
        var block = frame / PackedSamples.BlockFrames;
        _block ??= new short[PackedSamples.BlockFrames * AudioMixer.Channels];
        if (block != _blockIndex)
        {
            samples.Unpack(block, _block);
            _blockIndex = block;
        }

        var at = (frame - block * PackedSamples.BlockFrames) * AudioMixer.Channels;
        return (_block[at], _block[at + 1]);
    }
}
