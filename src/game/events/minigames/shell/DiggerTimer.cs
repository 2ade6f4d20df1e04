/*
 * Derives an instance's id and campaign from its configuration, record and parameters, while
 * subclasses work out the duration, countdown and expiry.
 */
namespace Game.MiniGames.Digger;

/// <summary>An instance's clock: its id, what is left, and the times its record keeps.</summary>
internal abstract class DiggerTimer(DiggerConfig config, DiggerRecord record, DiggerParams diggerParams)
{
    private ContentMutex _mutex;

    public DiggerConfig Config => config;

    public DiggerRecord Record => record;

    public DiggerParams Params => diggerParams;

    /// <summary>
    /// The record's number keeps instances of one asset apart: asset "Dig" with number 3 gives
    /// "Dig_3".
    /// </summary>
    public virtual string ID => $"{config.AssetName}_{record.Number}";

    public virtual string? Campaign => diggerParams.Campaign;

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
    /// Ignores the status; DurationDiggerTimer overrides it to give Result its computed end.
    /// </summary>
    public virtual long GetTimestamp(DiggerStatus status) => Now;
}
