using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Gemlace.Engine;

/// <summary>A sound made from a recipe. It is rendered on another thread, and only once a sound device wants it.</summary>
public sealed class AudioClip
{
    /// <summary>
    /// A long sound that no device has played for this long lets go of its samples, and renders again when it is next
    /// played: a theme is a few megabytes, and one heard only in a room the player seldom visits was held for the rest
    /// of the run. Sounds of a screen that comes back every few minutes, and all short ones, are kept.
    /// </summary>
    public const int ForgottenAfterSeconds = 180;

    /// <summary>Samples of at least this many bytes are let go of once unheard.</summary>
    public const long LongBytes = 1L << 20;

    // By the recipe's text, so that a clip that was released and loaded again is not rendered again.
    private static readonly ConcurrentDictionary<string, Rendering> Renderings = new();

    private readonly Rendering _rendering;

    /// <exception cref="FormatException">The recipe is faulty; the message names the clip and the member.</exception>
    public AudioClip(string name, string recipe)
    {
        Name = name;
        try
        {
            var score = new Score(SoundRecipe.Parse(recipe));
            Length = (float)score.Seconds;
            _rendering = Renderings.GetOrAdd(recipe, static (_, made) => new Rendering(made.name, made.score), (name, score));
        }
        catch (Exception exception) when (exception is FormatException or JsonException)
        {
            throw new FormatException($"Sound '{name}': {exception.Message}", exception);
        }
    }

    public string Name { get; }

    /// <summary>What the sounds rendered so far hold in memory, and how many they are.</summary>
    public static (long Bytes, int Clips) Rendered
    {
        get
        {
            var (bytes, clips) = (0L, 0);
            foreach (var rendering in Renderings.Values)
            {
                if (rendering.Done is { } samples)
                    (bytes, clips) = (bytes + samples.ByteCount, clips + 1);
            }

            return (bytes, clips);
        }
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>
    /// Starts rendering now if a sound device is listening, so that the first playing is on time. Copies started before
    /// the samples are ready would otherwise wait for them together and then sound at once, in phase and far too loud.
    /// </summary>
    public void Prepare()
    {
        if (!AudioMixer.Current.IsHeard)
            return;

        _rendering.Want();
        ForgetUnheard(AudioMixer.Current.FramesMixed);
    }

    /// <summary>What a sample of <see cref="SamplesIfReady"/> is worth, where full scale is one.</summary>
    internal const float SampleScale = 1f / short.MaxValue;

    /// <summary>Null until the rendering, which the first call starts, is done.</summary>
    internal PackedSamples? SamplesIfReady => _rendering.Task is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>A device has just played it, when it had been given this many frames.</summary>
    internal void NoteHeard(long frames) => _rendering.Heard(frames);

    /// <summary>Waits for the interleaved stereo samples, full scale being one. For tools and tests: playing never blocks.</summary>
    public ReadOnlySpan<float> Render() => Array.ConvertAll(_rendering.Task.GetAwaiter().GetResult().UnpackAll(), sample => sample * SampleScale);

    public override string ToString() => Name;

    // A clip whose rendering fails stays silent, as its voices wait for samples that never come: the fault is logged
    // here, or nobody would see it.
    private static async Task<PackedSamples> RenderOnWorker(string name, Score score)
    {
        try
        {
            return await Task.Run(score.Render).ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            Log.Error($"[Audio] Sound '{name}' could not be rendered: {exception}");
            throw;
        }
    }

    private static void ForgetUnheard(long now)
    {
        foreach (var rendering in Renderings.Values)
            rendering.ForgetIfUnheardSince(now - ForgottenAfterSeconds * (long)AudioMixer.SampleRate);
    }

    /// <summary>One recipe's samples, shared by every clip of that recipe, and when a device last played them.</summary>
    private sealed class Rendering(string name, Score score)
    {
        private Lazy<Task<PackedSamples>>? _task;
        private long _lastHeard;

        /// <summary>Starts the rendering if it has not been, or has been let go of.</summary>
        public Task<PackedSamples> Task
        {
            get
            {
                if (Volatile.Read(ref _task) is not { } task)
                {
                    var made = new Lazy<Task<PackedSamples>>(() => RenderOnWorker(name, score));
                    task = Interlocked.CompareExchange(ref _task, made, null) ?? made;
                }

                return task.Value;
            }
        }

        public PackedSamples? Done => Volatile.Read(ref _task) is { IsValueCreated: true, Value.IsCompletedSuccessfully: true } task ? task.Value.Result : null;

        /// <summary>About to be played: its samples are kept, and rendered if they are not there.</summary>
        public void Want()
        {
            Volatile.Write(ref _lastHeard, AudioMixer.Current.FramesMixed);
            _ = Task;
        }

        public void Heard(long frames) => Volatile.Write(ref _lastHeard, frames);

        public void ForgetIfUnheardSince(long frames)
        {
            if (Volatile.Read(ref _task) is { } task && Done is { ByteCount: >= LongBytes } && Volatile.Read(ref _lastHeard) < frames)
                Interlocked.CompareExchange(ref _task, null, task);
        }
    }
}
