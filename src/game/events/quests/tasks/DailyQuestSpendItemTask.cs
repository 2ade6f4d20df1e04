/*
 * Adds up what is spent of one configured item; the project controller sends a result for each
 * pack with a negative amount, and the model does the filtering.
 */
namespace Game.Quests;

/// <summary>Counts how much of an item the player spends.</summary>
internal sealed class DailyQuestSpendItemTaskConfig : QuestTaskConfig
{
    private readonly ItemReference? _item;

    public ItemReference? Item => _item;

    public override Type ModelType => typeof(DailyQuestSpendItemTaskModel);
}

internal sealed class DailyQuestSpendItemTaskResult(ConsumablePack pack) : IDailyQuestResult
{
    public ConsumablePack Pack => pack;
}

internal sealed class DailyQuestSpendItemTaskModel : QuestModel<DailyQuestSpendItemTaskResult, DailyQuestSpendItemTaskConfig>
{
    /// <summary>
    /// Packs arrive negative, so the absolute value makes -3 add 3; other items add 0.
    /// </summary>
    protected override void Apply(DailyQuestSpendItemTaskResult result) => Record.Progress += result.Pack.Reference == TaskConfig?.Item ? Math.Abs(result.Pack.Amount) : 0;
}
