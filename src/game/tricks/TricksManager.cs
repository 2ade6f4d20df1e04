namespace Game.Tricks;

/// <summary>The tricks of one level, and how often each has been used.</summary>
internal abstract class TricksManager
{
    public abstract IReadOnlyDictionary<string, int> TricksUsedCount { get; }

    public abstract void RestoreUsedCount(IReadOnlyDictionary<string, int>? counts);
}
