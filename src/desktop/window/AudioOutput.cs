using SDL;
using static SDL.SDL3;

namespace Gemlace.Desktop;

/// <summary>
/// Feeds the system's sound device from the mixer. A thread of its own keeps a little sound queued ahead of the device,
/// so that the device's thread never waits on managed code: a pause for garbage collection or a busy frame would
/// otherwise leave it without samples, and the player would hear a crackle.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int ChunkFrames = 256;
    private const int ChunkSamples = ChunkFrames * AudioMixer.Channels;

    // About 40 ms: enough to ride out a collection, short enough that a click is heard with it.
    private const int LeadBytes = AudioMixer.SampleRate / 25 * AudioMixer.Channels * sizeof(float);

    private readonly SDL_AudioStream* _stream;
    private readonly AudioMixer _mixer;
    private readonly Thread _feeder;
    private readonly AutoResetEvent _wake = new(false);

    // The game's thread may queue ahead too, and chunks must go in the order they were mixed.
    private readonly Lock _feeding = new();
    private volatile bool _isClosing;
    private volatile bool _isPaused;

    private AudioOutput(SDL_AudioStream* stream, AudioMixer mixer)
    {
        _stream = stream;
        _mixer = mixer;
        Feed(LeadBytes);
        mixer.SetQueueAhead(seconds => Feed((int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels * sizeof(float)));
        _feeder = new Thread(FeedUntilClosed) { Name = "Sound feed", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        _feeder.Start();
        SetPaused(false);
    }

    /// <summary>
    /// Null without a sound device: the game is then silent. A driver such as "dummy", which takes the samples at the
    /// pace of a device and throws them away, can be asked for by name before the first sound device opens.
    /// </summary>
    public static AudioOutput? TryOpen(AudioMixer mixer, string? driver = null)
    {
        if (driver is not null)
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, driver);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        return stream is null ? null : new AudioOutput(stream, mixer);
    }

    public void SetPaused(bool paused)
    {
        _isPaused = paused;
        _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
        _wake.Set();
    }

    public void Dispose()
    {
        _mixer.SetQueueAhead(null);
        _isClosing = true;
        _wake.Set();
        _feeder.Join();
        SDL_DestroyAudioStream(_stream);
        _wake.Dispose();
    }

    private void FeedUntilClosed()
    {
        while (!_isClosing)
        {
            Feed(LeadBytes);

            // A paused device takes nothing, so a minimised window needs hardly a look.
            _wake.WaitOne(_isPaused ? 50 : 2);
        }
    }

    // While the device is paused nothing is taken, and the queue stays as it is. After a longer lead was asked for, the
    // queue drains back to the usual one as the device plays it.
    private void Feed(int leadBytes)
    {
        var samples = stackalloc float[ChunkSamples];
        lock (_feeding)
        {
            for (var queued = SDL_GetAudioStreamQueued(_stream); queued >= 0 && queued < leadBytes; queued += ChunkSamples * sizeof(float))
            {
                _mixer.Mix(new Span<float>(samples, ChunkSamples));
                if (!SDL_PutAudioStreamData(_stream, (nint)samples, ChunkSamples * sizeof(float)))
                    return;
            }
        }
    }
}
