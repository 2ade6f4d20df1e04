namespace Core.UI;

/// <summary>Draws nothing, but takes the pointer over its node's rectangle.</summary>
internal sealed class TouchZone : Graphic;
