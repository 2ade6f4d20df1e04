namespace Game.WeeklyQuests;

internal sealed class WeeklyQuestTooltipContentInjection(IReadOnlyList<IPack> reward, object key, string instanceID, int order)
    : UIModuleInjection(key, TooltipModel.ContentRoot, instanceID, order)
{
    public IReadOnlyList<IPack> Packs => reward;
}
