namespace Game.ExportedContent;

/// <summary>A timed event's button on a screen.</summary>
internal class LCWidget : ContentWidget;
