/*
 * Builds the node tree of the event's hub row and hands its timer and badge to the component,
 * which later starts the countdown and switches the badge.
 */
using Module.Game.EventsHub;

namespace Game.ExampleEvent;

internal sealed partial class ExampleEventRow
{
    public const string Address = "example/ExampleEventRow";

    [Template(Address)]
    private static Node Build()
    {
        var badge = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);
        var timer = Kit.Timer(440);
        var card = EventsHubWindow.RowCard(Tone.Neutral).Node.With(
            Kit.Icon("example/art/star", 300).At(-450, 0),
            Kit.Title("exampleevent.title", 100).Sized(760, 130).At(190, 90),
            Kit.Text("exampleevent.row.text", 56, Ink.White, wrap: true).Sized(760, 110).At(190, -30),
            timer.Node.At(190, -130),
            badge);
        // Created before the pressable, because the click handler is a method of this instance.
        var view = new ExampleEventRow { _timer = timer, _badge = badge };
        return EventsHubWindow.Row(Kit.Pressable("Example event row", card).OnClick(view.OnClick)).Add(view).Node;
    }
}
