/*
 * Builds the rules dialog from three rows of picture and text with one button. The window
 * component is added to the dialog first, because the button's click is wired to that instance's
 * close handler.
 */
namespace Game.CoinsRush;

internal sealed partial class CoinsRushInfoWindow
{
    [Template(Address)]
    private static Node Build()
    {
        var rows = Kit.Column(36,
            Kit.Row(30, Kit.Icon(Icons.Coins, 150), Kit.Body("coinsrush.info.1").Preferred(760)),
            Kit.Row(30, Kit.Icon(Art.Get("coinsrush/art/mark"), 150), Kit.Body("coinsrush.info.2").Preferred(760)),
            Kit.Row(30, Kit.Icon(Art.Get("leagues/art/medal-1"), 150), Kit.Body("coinsrush.info.3").Preferred(760)));
        var ok = Kit.Button("button.ok", Tone.Go);
        var dialog = Kit.Dialog("coinsrush.info.title", rows, ok);
        var view = dialog.Add(new CoinsRushInfoWindow());
        ok.Clicked += view.OnCloseClick;
        return dialog;
    }
}
