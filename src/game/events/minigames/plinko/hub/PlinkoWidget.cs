/*
 * Builds the hub row for the board and redraws it when a REFRESH or NOTIFY event arrives. The card
 * supplies the timer and badge that the widget keeps for its updates.
 */
using Module.Game.EventsHub;

namespace Game.MiniGames.Plinko;

/// <summary>The board's row in the events hub.</summary>
internal sealed class PlinkoWidget : MiniGameWidget<PlinkoModel>
{
    public const string Address = "plinko/PlinkoWidget";

    [EventHandler(PlinkoEvent.REFRESH)]
    [EventHandler(PlinkoEvent.NOTIFY)]
    private void Refresh() => UpdateState();

    [Template(Address)]
    private static Node Build()
    {
        var card = Card(Tone.Pink, PlinkoArt.Start, "plinko.title", "plinko.row.text", out var timer, out var badge);
        // Made before the row, because the row's click handler is bound to this instance.
        var view = new PlinkoWidget { _timer = timer, _notification = badge };
        return EventsHubWindow.Row(Kit.Pressable("Plinko row", card).OnClick(view.OnClick)).Add(view);
    }
}
