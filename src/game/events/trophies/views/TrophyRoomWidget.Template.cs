/*
 * Builds the hub row that opens the trophy room. The badge is handed to the component as its
 * notificator, which UpdateState shows or hides, and a press runs the component's OnClick. ANCHOR
 * marks both the hand spot and the lit row, and is the same key that OnClick checks with the
 * tutorial locker.
 */
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.Trophies;

internal sealed partial class TrophyRoomWidget
{
    public const string Address = "trophies/TrophyRoomWidget";

    [Template(Address)]
    private static Node Build()
    {
        var mark = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);
        var cabinet = Kit.Icon("trophies/art/cabinet", 360).At(-420, 0);
        // A tutorial's hand points at the cabinet, which it may cover, rather than at the line that says what the room is.
        var handSpot = Kit.Group().Named("Hand spot").Sized(1).At(Anchor.MiddleCenter);
        cabinet.Node.With(handSpot);
        handSpot.AddAnchor(ANCHOR);
        var card = EventsHubWindow.RowCard(Tone.Plum).Node.With(
            Kit.Glow(440, Palette.Sunlight.WithAlpha(0.45f)).At(-420, 0),
            cabinet.Node,
            Kit.Title("trophies.title", 100).Sized(740, 130).At(210, 70),
            Kit.Text("trophies.row.text", 56, Ink.White, wrap: true).Sized(740, 150).At(210, -80),
            mark);
        // The view comes before the row because the press handler is bound to this instance.
        var view = new TrophyRoomWidget { _notificator = mark };
        var row = EventsHubWindow.Row(Kit.Pressable("Trophy room row", card).OnClick(view.OnClick));
        return row.LitAs(ANCHOR).Add(view).Node;
    }
}
