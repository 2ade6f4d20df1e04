/*
 * Prefixes tracked event names, so that "started" becomes "ec_started".
 */
namespace Game.ExportedContent;

internal sealed class ECTracker(Telmark telmark) : ContentTracker(telmark)
{
    protected override string GetEvent(string @event) => $"ec_{@event}";
}
