namespace Core.UI;

/// <summary>Shows a line of text in a bubble. <see cref="Kit.WithTooltip"/> ties one to a button.</summary>
internal sealed class TooltipTextButton : TooltipParametersProvider
{
    internal UILayer _layer = UILayer.UI;

    [Inject] private TooltipController _tooltipController = null!;

    public required LocalizationText Text { get; set; }

    public void ShowTooltip() => _tooltipController.Show(TooltipModel.CreateTextTooltip(Parameters, Text).SetLayer(_layer));
}
