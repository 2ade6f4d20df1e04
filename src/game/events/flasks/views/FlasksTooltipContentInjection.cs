namespace Game.Flasks;

/// <summary>The reward that a Flasks tooltip lists.</summary>
internal sealed class FlasksTooltipContentInjection(Reward reward, object key, string instanceID, int order)
    : UIModuleInjection(key, TooltipModel.ContentRoot, instanceID, order)
{
    public const string InstanceId = "FlasksTooltip";

    public Reward Reward => reward;
}
