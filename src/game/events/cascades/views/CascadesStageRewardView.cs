namespace Game.Cascades;

/// <summary>A Cascades stage's reward; its chest opens the list to its right.</summary>
internal sealed class CascadesStageRewardView : StageRewardView
{
    public override void OnClick() => OpenTooltip(TooltipPosition.Right);

    public void ShowTooltip() => OpenTooltip(TooltipPosition.Above);

    protected override UIModuleInjection CreateTooltipContent(Reward reward, object key) =>
        new CascadesTooltipContentInjection(reward, key, CascadesTooltipContentInjection.InstanceId, int.MaxValue);

    /// <summary>A reward seat of the given height; the grand prize's draws a single entry larger, its amount as it stands.</summary>
    public static CascadesStageRewardView Compose(float size, bool final = false) =>
        Compose(new CascadesStageRewardView(), size, final ? CascadesFinalRewardView.Template : CascadesRewardView.Template, CascadesTooltipContent.Address,
            "Stage reward");
}
