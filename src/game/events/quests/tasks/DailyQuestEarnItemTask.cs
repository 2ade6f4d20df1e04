/*
 * Adds up gains of one configured item; the project controller sends a result for each pack with a
 * positive amount, whatever the item, and the model does the filtering.
 */
namespace Game.Quests;

/// <summary>Counts how much of an item the player gains.</summary>
internal sealed class DailyQuestEarnItemTaskConfig : QuestTaskConfig
{
    private readonly ItemReference? _item;

    public ItemReference? Item => _item;

    public override Type ModelType => typeof(DailyQuestEarnItemTaskModel);
}

internal sealed class DailyQuestEarnItemTaskResult(ConsumablePack pack) : IDailyQuestResult
{
    public ConsumablePack Pack => pack;
}

internal sealed class DailyQuestEarnItemTaskModel : QuestModel<DailyQuestEarnItemTaskResult, DailyQuestEarnItemTaskConfig>
{
    /// <summary>
    /// At progress 10, a pack of 5 gives 15 if its reference matches and leaves 10 otherwise.
    /// </summary>
    protected override void Apply(DailyQuestEarnItemTaskResult result) => Record.Progress += result.Pack.Reference == TaskConfig?.Item ? result.Pack.Amount : 0;
}
