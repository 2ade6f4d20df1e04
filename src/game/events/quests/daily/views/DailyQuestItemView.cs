/*
 * Fits the shared quest row to the daily quests. The base class runs the row and asks this one for
 * the quest, its reward and its collection, and the last two go to the meta manager.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Quests;

namespace Game.DailyQuests;

/// <summary>One quest of the day, paid in daily points by the meta manager.</summary>
internal sealed partial class DailyQuestItemView : QuestItemView<IQuestModel>
{
    [Inject] private DailyQuestMetaManager _metaManager = null!;
    [Inject] private DailyQuestSettings _settings = null!;

    [SetsRequiredMembers]
    private DailyQuestItemView(QuestItemParts parts) : base(parts, FillProgressTime)
    {
    }

    public override IQuestModel Quest => Model;

    /// <summary>
    /// The window starts this on its rows together and waits for them all before it moves the bar.
    /// </summary>
    public Task AnimateProgress(CancellationToken token) => AnimateProgress(_settings.Config.PointItem, token);

    protected override int GetReward(IQuestModel quest) => _metaManager.GetReward(quest);

    protected override void CollectQuestReward(IQuestModel quest, TransactionContext context) => _metaManager.CollectQuestReward(quest, context);
}
