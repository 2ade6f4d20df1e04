/*
 * Pairs an event type with the race model it concerns, so that a listener can refresh the widget,
 * the badge or a window from that model.
 */
namespace Game.CoinsRush;

internal sealed class CoinsRushEvent(string type, CoinsRushTournamentModel model) : Event(type)
{
    public const string CHANGED = "CoinsRushEvent.CHANGED";
    public const string WIDGET_REFRESH = "CoinsRushEvent.WIDGET_REFRESH";
    public const string NOTIFY_REFRESH = "CoinsRushEvent.NOTIFY_REFRESH";
    public const string MAIN_SHOW = "CoinsRushEvent.MAIN_SHOW";

    public CoinsRushTournamentModel Model => model;
}
