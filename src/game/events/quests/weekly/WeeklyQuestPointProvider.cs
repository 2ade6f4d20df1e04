namespace Game.WeeklyQuests;

/// <summary>Keeps a board's two kinds of points in its own record, so that every campaign has points of its own.</summary>
internal sealed class WeeklyQuestPointProvider(WeeklyQuestConfig config, WeeklyQuestRecord record) : AbstractItemProvider
{
    public WeeklyQuestConfig Config => config;

    public WeeklyQuestRecord Record => record;

    public override IEnumerable<ItemReference> Items =>
        config.DailyProgressSettings.PointItem is { } daily && config.WeeklyProgressSettings.PointItem is { } weekly ? [daily, weekly] : [];

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Untracked => Items;

    public override ItemProfile Profile => record.ItemProfile;
}
