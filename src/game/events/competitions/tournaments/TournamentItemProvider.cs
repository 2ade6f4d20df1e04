namespace Game.Tournaments;

/// <summary>Keeps a run's score items in the run's own record, so that each run counts from nothing.</summary>
internal sealed class TournamentItemProvider(TournamentConfig config, TournamentRecord record)
    : EventCurrencyProvider(config.Balance.ScoreConfigs.Select(score => score.ScoreReference), record.ItemProfile)
{
    public TournamentConfig Config => config;

    public TournamentRecord Record => record;
}
