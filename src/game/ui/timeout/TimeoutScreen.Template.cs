/*
 * Builds the waiting screen's node tree, with a message, an abort button and a spinner around a
 * breathing gem, and adds the view component to its root. The view is handed the parts it works
 * with, so it needs no search for them.
 */
namespace Core.UI;

internal sealed partial class TimeoutScreen
{
    [Template(TimeoutScreenModel.Address)]
    private static Node Build()
    {
        var waiting = Kit.Message("purchase.purchasing.text", 84).Sized(1200, 240).At(0, -230);
        var abort = Kit.Button("purchase.purchasing.button", Tone.Stop, 600).At(0, -500);
        var gem = Kit.Icon(Icons.Gem, 220).Node.Playing(node => Motion.Breathe(node, 1.12f));
        var noteText = Kit.Body(size: 64);
        var note = Kit.Group(Kit.NotePlate(noteText, 1200)).At(0, 200);
        // The note starts hidden because it shares its place, (0, 200), with the busy group.
        note.SetActive(false);
        var busy = Kit.Group(Kit.Glow(1000, Tone.Plum.Top), Kit.Spinner(480), gem).At(0, 200);
        var screen = Kit.Veiled(busy, waiting, abort, note);

        var view = screen.Add(new TimeoutScreen
        {
            _await = waiting.Localized(),
            _abort = abort.Node.Add(new LocalizationModule { Target = abort.Label }),
            _note = noteText.Localized(),
            _notePlate = note,
            _busy = busy,
        });
        // Wired last, since the handler belongs to the view created just above.
        abort.Clicked += view.OnCloseClick;
        return screen;
    }
}
