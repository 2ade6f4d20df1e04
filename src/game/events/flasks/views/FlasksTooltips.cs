namespace Game.Flasks;

internal static class FlasksTooltips
{
    /// <summary>How far, in layout units, every Flasks bubble keeps from the screen's edges.</summary>
    private const float Margin = 30;

    /// <summary>A text bubble on that side of the target, kept clear of the edges.</summary>
    public static TooltipModel Text(Node target, LocalizationText text, TooltipPosition position) =>
        KeepClear(TooltipModel.CreateTextTooltip(target, text, position));

    /// <summary>Keeps the bubble the margin away from the screen's edges.</summary>
    public static TooltipModel KeepClear(TooltipModel tooltip) => tooltip.KeepClear(Margin);
}
