using System.Globalization;

namespace Game.Events;

/// <summary>What a live run's model reads of its timer, whatever the feature.</summary>
internal interface ILiveRunTimer
{
    string ID { get; }

    long Duration { get; }

    long Countdown { get; }

    bool IsExpired { get; }
}

/// <summary>
/// Measures a live run: how long it lasts, what is left, and when it entered a status. What holds the run's disposal
/// is the feature's own.
/// </summary>
internal abstract class LiveRunTimer<TConfig, TRecord, TParams, TStatus>(TConfig config, TRecord record, TParams runParams)
    : ILiveRunTimer
    where TConfig : DataAsset
    where TRecord : IRunRecord
{
    /// <summary>How long a run lasts that only its owner ends.</summary>
    protected const long OpenEndedDuration = 7 * TimeSpan.SecondsPerDay;

    public TConfig Config => config;

    public TRecord Record => record;

    public TParams Params => runParams;

    /// <summary>The configuration's name and the run's number: "Weekly_3".</summary>
    public virtual string ID => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", config.AssetName, record.Number);

    public abstract long Duration { get; }

    public abstract long Countdown { get; }

    public abstract bool IsExpired { get; }

    protected static long Now => TimeMachine.NowUnixSeconds();

    public abstract long GetTimestamp(TStatus status);

    /// <summary>What is left of a fixed duration counted from the start, never below 0; a run without a duration has none.</summary>
    protected long CountdownFrom(long start) => Duration < 1 ? 0 : Math.Max(0, start + Duration - Now);

    /// <summary>A run with a duration is over once its countdown from the start has reached 0.</summary>
    protected bool IsExpiredFrom(long start) => Duration >= 1 && CountdownFrom(start) == 0;

    /// <summary>The scheduled end of a fixed duration from the start, even for a run completed later; now without a duration.</summary>
    protected long ScheduledEndFrom(long start) => Duration >= 1 ? start + Duration : Now;
}
