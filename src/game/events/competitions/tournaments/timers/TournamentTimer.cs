using System.Globalization;

namespace Game.Tournaments;

/// <summary>Measures a run: how long it lasts, what is left, and when it entered a status.</summary>
internal abstract class TournamentTimer(TournamentConfig config, TournamentRecord record, TournamentParams tournamentParams)
{
    private bool _mutex;

    public TournamentConfig Config => config;

    public TournamentRecord Record => record;

    public TournamentParams Params => tournamentParams;

    /// <summary>The tournament's name and the run's number: "Weekly_3".</summary>
    public virtual string ID => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", config.AssetName, record.Number);

    public virtual string? Campaign => tournamentParams?.Campaign;

    public abstract long Duration { get; }

    public abstract long Countdown { get; }

    public abstract bool IsExpired { get; }

    /// <summary>Holds the model's disposal while a feature still shows the run's result.</summary>
    public virtual bool Mutex
    {
        get => _mutex;
        set => _mutex = value;
    }

    protected static long Now => TimeMachine.NowUnixSeconds();

    public abstract long GetTimestamp(TournamentStatus status);
}
