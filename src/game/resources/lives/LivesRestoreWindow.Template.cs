/*
 * Builds the node tree of the refill window and hands its changing parts to the view, which fills
 * them in when it is shown. The click handler comes last, since it needs the finished view.
 */
namespace Game.Lives;

internal sealed partial class LivesRestoreWindow
{
    [Template(LivesRestoreWindowModel.Address)]
    private static Node Build()
    {
        var current = Kit.Title(size: 130).At(Anchor.LowerCenter, 0, 150).Sized(300, 150);
        var timer = Kit.Timer(320);
        var restoreCount = Kit.Amount();
        var buy = Kit.PriceButton(360, 140).Named("Refill");
        buy.Node.Add(new StateViewInteractable { Default = true, [nameof(ButtonMode.Negative)] = false });
        // The states are named after ButtonMode, so they match the strings that UpdateView
        // assigns. In Negative, set when no life is missing, the button takes no clicks.
        var modes = buy.Node.WithStates(Enum.GetNames<ButtonMode>());

        var dialog = Kit.Dialog(
            "lives.restore.title",
            Kit.Showcase(Icons.Heart, 460).With(current),
            Kit.Row(30, Kit.Body("lives.restore.next"), timer),
            Kit.RefillRow(Icons.Heart, restoreCount, buy));
        dialog.Node.RaisesCounters();
        var view = dialog.Add(new LivesRestoreWindow
        {
            _timer = timer,
            _currentCount = current,
            _restoreCount = restoreCount,
            _restorePrice = buy.Label,
            _button = modes,
        });
        buy.Clicked += view.RestoreLives;
        return dialog;
    }
}
