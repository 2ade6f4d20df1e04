namespace Game.MiniGames;

/// <summary>Keeps the event currency in the instance's record, so that each instance has a balance of its own.</summary>
internal sealed class MiniGameItemProvider(IMiniGameConfig config, IMiniGameRecord record) : AbstractItemProvider
{
    public override ItemProfile Profile => record.ItemProfile;

    public override IEnumerable<ItemReference> Items => config.ScoreConfigs.Select(score => score.ScoreReference).Distinct();

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Untracked => Items;
}
