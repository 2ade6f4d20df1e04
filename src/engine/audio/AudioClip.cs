using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Gemlace.Engine;

/// <summary>A sound made from a recipe. It is rendered on another thread, and only once a sound device wants it.</summary>
public sealed class AudioClip
{
    // By the recipe's text, so that a clip that was released and loaded again is not rendered again.
    private static readonly ConcurrentDictionary<string, Lazy<Task<PackedSamples>>> Renderings = new();

    private readonly Lazy<Task<PackedSamples>> _rendering;

    /// <exception cref="FormatException">The recipe is faulty; the message names the clip and the member.</exception>
    public AudioClip(string name, string recipe)
    {
        Name = name;
        try
        {
            var score = new Score(SoundRecipe.Parse(recipe));
            Length = (float)score.Seconds;
            _rendering = Renderings.GetOrAdd(recipe, new Lazy<Task<PackedSamples>>(() => RenderOnWorker(name, score)));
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
                if (rendering is { IsValueCreated: true, Value.IsCompletedSuccessfully: true })
                    (bytes, clips) = (bytes + rendering.Value.Result.ByteCount, clips + 1);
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
        if (AudioMixer.Current.IsHeard)
            _ = _rendering.Value;
    }

    /// <summary>What a sample of <see cref="SamplesIfReady"/> is worth, where full scale is one.</summary>
    internal const float SampleScale = 1f / short.MaxValue;

    /// <summary>Null until the rendering, which the first call starts, is done.</summary>
    internal PackedSamples? SamplesIfReady => _rendering.Value is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>Waits for the interleaved stereo samples, full scale being one. For tools and tests: playing never blocks.</summary>
    public ReadOnlySpan<float> Render() => Array.ConvertAll(_rendering.Value.GetAwaiter().GetResult().UnpackAll(), sample => sample * SampleScale);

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
}
