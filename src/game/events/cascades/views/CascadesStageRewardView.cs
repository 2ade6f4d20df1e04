namespace Game.Cascades;

/// <summary>A Cascades stage's reward; its chest opens the list to its right.</summary>
internal sealed class CascadesStageRewardView : StageRewardView
{
    public override void OnClick() => OpenTooltip(TooltipPosition.Right);

    public void ShowTooltip() => OpenTooltip(TooltipPosition.Above);

    protected override UIModuleInjection CreateTooltipContent(Reward reward, object key) =>
        new CascadesTooltipContentInjection(reward, key, CascadesTooltipContentInjection.InstanceId, int.MaxValue);

    /// <summary>A reward seat of the given height.</summary>
    public static CascadesStageRewardView Compose(float size) =>
        Compose(new CascadesStageRewardView(), size, CascadesRewardView.Template, CascadesTooltipContent.Address, "Stage reward");
}
