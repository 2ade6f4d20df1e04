using Game.Cascades;

namespace Game.Flasks;

/// <summary>A Flasks stage's reward; its chest opens the list below it.</summary>
internal sealed class FlasksStageRewardView : StageRewardView
{
    public override void OnClick() => ShowTooltip();

    public void ShowTooltip() => OpenTooltip(TooltipPosition.Below, FlasksTooltips.KeepClear);

    protected override UIModuleInjection CreateTooltipContent(Reward reward, object key) =>
        new FlasksTooltipContentInjection(reward, key, FlasksTooltipContentInjection.InstanceId, int.MaxValue);

    /// <summary>A reward seat of the given height.</summary>
    public static FlasksStageRewardView Compose(float size, string name = "Stage reward") =>
        Compose(new FlasksStageRewardView(), size, FlasksRewardView.Template, FlasksTooltipContent.Address, name);
}
