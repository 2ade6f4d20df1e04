using Game.Events;

namespace Game.Tournaments;

/// <summary>Measures a run: how long it lasts, what is left, when it entered a status, and what holds its disposal.</summary>
internal abstract class TournamentTimer(TournamentConfig config, TournamentRecord record, TournamentParams tournamentParams)
    : LiveRunTimer<TournamentConfig, TournamentRecord, TournamentParams, TournamentStatus>(config, record, tournamentParams)
{
    private bool _mutex;

    public virtual string? Campaign => Params?.Campaign;

    /// <summary>Holds the model's disposal while a feature still shows the run's result.</summary>
    public virtual bool Mutex
    {
        get => _mutex;
        set => _mutex = value;
    }
}
