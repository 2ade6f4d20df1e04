namespace Game.DailyQuests;

/// <summary>Makes the day's points an item of the main wallet.</summary>
internal sealed class DailyQuestPointProvider(DailyQuestSettings? settings = null) : AbstractItemProvider
{
    public override ItemProfile Profile => ProfileManager.Get<ItemProfile>();

    public override IEnumerable<ItemReference> Items => settings?.Config.PointItem is { } item ? [item] : [];

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Untracked => Items;
}
