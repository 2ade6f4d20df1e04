namespace Game.Quests;

/// <summary>The packs of a quest gift, for its tooltip.</summary>
internal abstract class QuestTooltipContentInjection(IReadOnlyList<IPack> reward, object key, string instanceID, int order)
    : UIModuleInjection(key, TooltipModel.ContentRoot, instanceID, order)
{
    public IReadOnlyList<IPack> Packs => reward;
}
