namespace Game.Flasks;

internal static class FlasksTooltips
{
    /// <summary>How far, in layout units, every Flasks bubble keeps from the screen's edges.</summary>
    private const float Margin = 30;

    /// <summary>A text bubble on that side of the target, kept clear of the edges.</summary>
    public static TooltipModel Text(Node target, LocalizationText text, TooltipPosition position) =>
        KeepClear(TooltipModel.CreateTextTooltip(target, text, position));

    /// <summary>
    /// Keeps the bubble the margin away from the screen's edges. The bubble measures the screen in world units, so the
    /// margin is scaled as its target is.
    /// </summary>
    public static TooltipModel KeepClear(TooltipModel tooltip)
    {
        var target = tooltip.Parameters.Target;
        var scale = target.Width > 0 ? target.WorldRect.Width / target.Width : 1;
        tooltip.MinOffset = tooltip.MaxOffset = new Vector2(Margin * scale);
        return tooltip;
    }
}
