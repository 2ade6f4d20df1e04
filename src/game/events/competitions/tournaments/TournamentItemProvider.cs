namespace Game.Tournaments;

/// <summary>Keeps a run's score items in the run's own record, so that each run counts from nothing.</summary>
internal sealed class TournamentItemProvider(TournamentConfig config, TournamentRecord record) : AbstractItemProvider
{
    public TournamentConfig Config => config;

    public TournamentRecord Record => record;

    public override ItemProfile Profile => record.ItemProfile;

    public override IEnumerable<ItemReference> Items => config.Balance.ScoreConfigs.Select(score => score.ScoreReference).Distinct();

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Untracked => Items;
}
