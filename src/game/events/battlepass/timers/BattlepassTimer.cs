using System.Globalization;

namespace Game.Battlepass;

/// <summary>Measures a run: how long it lasts, what is left, when it entered a status, and the locks that hold its disposal.</summary>
internal abstract class BattlepassTimer(BattlepassConfig config, BattlepassRecord record, BattlepassParams battlepassParams)
{
    private ContentMutex _mutex;

    public BattlepassConfig Config => config;

    public BattlepassRecord Record => record;

    public BattlepassParams Params => battlepassParams;

    /// <summary>The pass's name and the run's number: "Season_3".</summary>
    public virtual string ID => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", config.AssetName, record.Number);

    public abstract long Duration { get; }

    public abstract long Countdown { get; }

    public abstract bool IsExpired { get; }

    public virtual ContentMutex Mutex
    {
        get => _mutex;
        set => _mutex = value;
    }

    protected static long Now => TimeMachine.NowUnixSeconds();

    public abstract long GetTimestamp(BattlepassStatus status);
}
