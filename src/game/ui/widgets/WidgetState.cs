namespace Core.UI;

/// <summary>How a HUD widget stands to the windows. Each widget decides what a state looks like.</summary>
internal enum WidgetState
{
    Hidden,
    BackgroundFull,
    BackgroundPart,
    ForegroundFull,
    ForegroundPart,
    Highlight,
    Inactive,
}
