namespace Core.UI;

/// <summary>The side of its target that a bubble is on. The automatic ones choose the side with more room.</summary>
internal enum TooltipPosition
{
    Auto,
    AutoHorizontal,
    AutoVertical,
    Above,
    Below,
    Left,
    Right,
}
