namespace Game.ExportedContent;

internal sealed class LCTracker(Telmark telmark) : ContentTracker(telmark)
{
    protected override string GetEvent(string @event) => $"lc_{@event}";
}
