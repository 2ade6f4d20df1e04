using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.Trophies;

internal sealed partial class TrophyRoomWidget
{
    public const string Address = "trophies/TrophyRoomWidget";

    [Template(Address)]
    private static Node Build()
    {
        const float width = EventsHubWindow.RowWidth, height = 400;
        var mark = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);
        var card = Kit.Card(Tone.Plum, width, height, 56).Node.With(
            Kit.Glow(440, Palette.Sunlight.WithAlpha(0.45f)).At(-420, 0),
            Kit.Icon("trophies/art/cabinet", 360).At(-420, 0),
            Kit.Title("trophies.title", 100).Sized(740, 130).At(210, 70),
            Kit.Text("trophies.row.text", 56, Ink.White, wrap: true).Sized(740, 150).At(210, -80),
            mark);
        var view = new TrophyRoomWidget { _notificator = mark };
        var row = Kit.Group(Kit.Pressable("Trophy room row", card).OnClick(view.OnClick)).Sized(width, height);
        row.AddAnchor(ANCHOR);
        return row.LitAs(ANCHOR).Add(view).Node;
    }
}
