namespace Gemlace.Engine;

/// <summary>What a run is given by whoever starts it. The defaults suit a test: no window and a virtual clock.</summary>
public sealed record RunOptions
{
    public IClock Clock { get; init; } = new VirtualClock();

    public IHost Host { get; init; } = new HeadlessHost();

    /// <summary>The folder under which the run keeps everything it writes.</summary>
    public string StorageRoot { get; init; } = Path.Combine(Path.GetTempPath(), "gemlace", Guid.NewGuid().ToString("N"));

    public bool IsDeveloper { get; init; }

    /// <summary>
    /// Whether the reads that a frame leaves for <see cref="BetweenFrames"/> run on workers while the host draws: a host
    /// that draws and waits between frames gains the time; a test, which steps frame after frame, has them on its thread.
    /// </summary>
    public bool ReadsBetweenFramesOnWorkers { get; init; }

    /// <summary>The seed of <see cref="Rng"/>; null draws a new one.</summary>
    public int? Seed { get; init; } = 1;
}
