namespace Game.MiniGames;

/// <summary>The instances of one mini-game, oldest first. Each game saves the list under a key of its own.</summary>
internal abstract class MiniGameProfile<TRecord> : RunProfile<TRecord> where TRecord : class, IMiniGameRecord
{
    protected abstract List<TRecord> Records { get; }

    protected sealed override List<TRecord> Runs => Records;

    public IReadOnlyList<TRecord> Instances => Records;

    /// <summary>A new instance of the configuration, numbered one past the last of it that is kept.</summary>
    public TRecord Create(IMiniGameConfig config) => Add(config.EventReference, number => NewRecord(config, number));

    protected abstract TRecord NewRecord(IMiniGameConfig config, int number);
}
