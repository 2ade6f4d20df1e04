namespace Game.Cascades;

/// <summary>The reward that a Cascades tooltip lists.</summary>
internal sealed class CascadesTooltipContentInjection(Reward reward, object key, string instanceID, int order)
    : UIModuleInjection(key, TooltipModel.ContentRoot, instanceID, order)
{
    public const string InstanceId = "CascadesTooltip";

    public Reward Reward => reward;
}
