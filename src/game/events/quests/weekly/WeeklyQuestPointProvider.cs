namespace Game.WeeklyQuests;

/// <summary>Keeps a board's two kinds of points in its own record, so that every campaign has points of its own.</summary>
internal sealed class WeeklyQuestPointProvider(WeeklyQuestConfig config, WeeklyQuestRecord record)
    : EventCurrencyProvider(Points(config), record.ItemProfile)
{
    public WeeklyQuestConfig Config => config;

    public WeeklyQuestRecord Record => record;

    private static IEnumerable<ItemReference> Points(WeeklyQuestConfig config) =>
        config.DailyProgressSettings.PointItem is { } daily && config.WeeklyProgressSettings.PointItem is { } weekly ? [daily, weekly] : [];
}
