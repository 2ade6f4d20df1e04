/*
 * Gives the shared gift view its daily tooltip. The null key makes the injection fall back to the
 * daily tooltip's address.
 */
using Game.Quests;

namespace Game.DailyQuests;

/// <summary>A gift on the points bar.</summary>
internal sealed partial class DailyQuestThresholdView : QuestThresholdView<DailyQuestConfig.ThresholdData>
{
    protected override QuestTooltipContentInjection TooltipContent(IReadOnlyList<IPack> reward) =>
        new DailyQuestTooltipContentInjection(reward, null, "dailyQuestTooltip", int.MaxValue);
}
