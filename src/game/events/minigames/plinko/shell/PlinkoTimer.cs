/*
 * Leaves duration, countdown and expiry to subclasses, and gives defaults for id, mutex and
 * timestamps that a campaign's timer can replace.
 */
namespace Game.MiniGames.Plinko;

/// <summary>An instance's clock: its id, what is left, and the times its record keeps.</summary>
internal abstract class PlinkoTimer(PlinkoConfig config, PlinkoRecord record, PlinkoParams plinkoParams)
{
    private ContentMutex _mutex;

    public PlinkoConfig Config => config;

    public PlinkoRecord Record => record;

    public PlinkoParams Params => plinkoParams;

    /// <summary>
    /// With asset name Board and record number 3 this gives Board_3.
    /// </summary>
    public virtual string ID => $"{config.AssetName}_{record.Number}";

    public virtual string? Campaign => plinkoParams.Campaign;

    public abstract long Duration { get; }

    public abstract long Countdown { get; }

    public abstract bool IsExpired { get; }

    public virtual ContentMutex Mutex
    {
        get => _mutex;
        set => _mutex = value;
    }

    protected static long Now => TimeMachine.NowUnixSeconds();

    /// <summary>
    /// A subclass can return a planned end instead of the present moment.
    /// </summary>
    public virtual long GetTimestamp(PlinkoStatus status) => Now;
}
