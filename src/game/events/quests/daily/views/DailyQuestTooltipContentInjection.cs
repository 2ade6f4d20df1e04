namespace Game.DailyQuests;

internal sealed class DailyQuestTooltipContentInjection(IReadOnlyList<IPack> reward, object? key, string instanceID, int order)
    : UIModuleInjection(key ?? DailyQuestTooltipContent.Address, TooltipModel.ContentRoot, instanceID, order)
{
    public IReadOnlyList<IPack> Packs => reward;
}
