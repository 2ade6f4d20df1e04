namespace Gemlace.Engine;

/// <summary>What a run is given by whoever starts it. The defaults suit a test: no window and a virtual clock.</summary>
public sealed record RunOptions
{
    public IClock Clock { get; init; } = new VirtualClock();

    public IHost Host { get; init; } = new HeadlessHost();

    /// <summary>The folder under which the run keeps everything it writes.</summary>
    public string StorageRoot { get; init; } = Path.Combine(Path.GetTempPath(), "gemlace", Guid.NewGuid().ToString("N"));

    public bool IsDeveloper { get; init; }

    /// <summary>The seed of <see cref="Rng"/>; null draws a new one.</summary>
    public int? Seed { get; init; } = 1;
}
