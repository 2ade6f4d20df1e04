namespace Game.Battlepass;

/// <summary>Keeps a run's points and its pass in the run's own record, so that each run starts from nothing.</summary>
internal sealed class BattlepassItemProvider(BattlepassConfig config, BattlepassRecord record) : AbstractItemProvider
{
    public override ItemProfile Profile => record.ItemProfile;

    public override IEnumerable<ItemReference> Consumable => config.Balance.ScoreConfigs.Select(score => score.ScoreReference).Distinct();

    public override IEnumerable<ItemReference> Permanent => config.Balance.PassItems;

    public override IEnumerable<ItemReference> Items => Consumable.Concat(Permanent).Distinct();

    public override IEnumerable<ItemReference> Untracked => Items;
}
