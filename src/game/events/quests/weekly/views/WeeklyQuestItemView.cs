/*
 * Fits the shared quest row to the weekly board: the quest, its reward and its collecting all come
 * from the context that WeeklyQuestWindow spawns the row with.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Quests;

namespace Game.WeeklyQuests;

/// <summary>One quest of the board, paid in points by the weekly model it comes with.</summary>
internal sealed class WeeklyQuestItemView : QuestItemView<WeeklyQuestItemContext>
{
    public const string Address = "quests/weekly/WeeklyQuestItem";

    /// <summary>
    /// The attribute lets Build call this constructor without an object initializer, so the base
    /// must fill the required members from the parts.
    /// </summary>
    [SetsRequiredMembers]
    private WeeklyQuestItemView(QuestItemParts parts) : base(parts, 0.5f)
    {
    }

    public override IQuestModel Quest => Model.Quest;

    protected override int GetReward(IQuestModel quest) => Model.WeeklyModel.GetReward(quest);

    protected override void CollectQuestReward(IQuestModel quest, TransactionContext context) => Model.WeeklyModel.CollectQuestReward(quest, context);

    [Template(Address)]
    private static Node Build()
    {
        var parts = BuildParts(QuestArt.WeeklyPoint, 190);
        return parts.Row.Add(new WeeklyQuestItemView(parts));
    }
}
