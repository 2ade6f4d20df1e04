/*
 * Builds the chest's info window and hands its text, score amount, bar and caption to the view's
 * fields, through which the rest of the class reaches them. The order of the dialog's arguments is
 * the order of its content.
 */
namespace Game.Battlepass.Global.UI;

internal sealed partial class BattlepassChestInfoWindow
{
    public const string Address = "battlepass/ChestInfoWindow";

    [Template(Address)]
    private static Node Build()
    {
        var chest = Kit.Showcase(Art.Get("battlepass/art/chest"), 360);
        var text = Kit.Body("battlepass.chest.info.text").Sized(900, 220);
        var bar = Kit.Bar(700, 70, Tone.Gold);
        var barText = bar.AddCaption();
        var coin = Kit.Icon(Icons.Coin, 90);
        var currency = Kit.Amount(default, 72);
        var row = Kit.Row(24, bar.Node, Kit.Row(8, coin.Node, currency.Node));
        var ok = Kit.Button("button.ok", Tone.Go);
        var dialog = Kit.Dialog("battlepass.chest.info.title", chest, text.Node, row, ok.Node);
        var view = dialog.Add(new BattlepassChestInfoWindow
        {
            _localizationModule = text.Localized(),
            _currencyText = currency,
            _progressBar = bar,
            _barText = barText,
        });
        // Attached last, as the handler needs the view; the hiding is not awaited.
        ok.Clicked += () => view.Hide().Forget();
        return dialog.Node;
    }
}
