using Game.Cascades;

namespace Game.Flasks;

/// <summary>A Flasks stage's reward; its chest opens the list below it.</summary>
internal sealed class FlasksStageRewardView : StageRewardView
{
    public override void OnClick() => ShowTooltip();

    public void ShowTooltip() => OpenTooltip(TooltipPosition.Below, FlasksTooltips.KeepClear);

    protected override UIModuleInjection CreateTooltipContent(Reward reward, object key) =>
        new FlasksTooltipContentInjection(reward, key, FlasksTooltipContentInjection.InstanceId, int.MaxValue);

    /// <summary>A reward seat of the given height; the grand prize's draws its entries in their own light.</summary>
    public static FlasksStageRewardView Compose(float size, bool final = false) =>
        Compose(new FlasksStageRewardView(), size, final ? FlasksFinalRewardView.Template : FlasksRewardView.Template, FlasksTooltipContent.Address,
            final ? "Grand prize" : "Stage reward");
}
