namespace Game.MiniGames;

/// <summary>An instance's clock: its id, what is left, and the times its record keeps.</summary>
internal abstract class MiniGameTimer(IMiniGameConfig config, IMiniGameRecord record, MiniGameParams gameParams)
{
    private ContentMutex _mutex;

    public IMiniGameConfig Config => config;

    public IMiniGameRecord Record => record;

    public MiniGameParams Params => gameParams;

    public virtual string ID => $"{config.AssetName}_{record.Number}";

    public virtual string? Campaign => gameParams.Campaign;

    public abstract long Duration { get; }

    public abstract long Countdown { get; }

    public abstract bool IsExpired { get; }

    public virtual ContentMutex Mutex
    {
        get => _mutex;
        set => _mutex = value;
    }

    protected static long Now => TimeMachine.NowUnixSeconds();

    /// <summary>The timing's timer, or one that never ends when the configuration names none.</summary>
    public static MiniGameTimer For(IMiniGameConfig config, IMiniGameRecord record, MiniGameParams gameParams) =>
        config.Timing?.TimerType is { } type
            ? (MiniGameTimer)Activator.CreateInstance(type, config, record, gameParams)!
            : new DummyMiniGameTimer(config, record, gameParams);

    public virtual long GetTimestamp(MiniGameStatus status) => Now;
}
