/*
 * Builds the dialog that explains the pass: four illustrated rules, a time line, and buttons to
 * buy or close. The window class adds no logic of its own; the click handlers made in Build call
 * Hide on it and open the purchase through the helper on the buy button.
 */
namespace Game.Battlepass.Global.UI;

/// <summary>How the pass works; all of it is in the template.</summary>
internal sealed class BattlepassInfoWindow : Window<BattlepassInfoWindowModel>
{
    public const string Address = "battlepass/InfoWindow";

    [Template(Address)]
    private static Node Build()
    {
        var rules = Kit.Column(30,
            Rule("battlepass/art/star", "battlepass.info.stars"),
            Rule("battlepass/art/widget", "battlepass.info.levels"),
            Rule("battlepass/art/gold-pass", "battlepass.info.pass"),
            Rule("battlepass/art/chest", "battlepass.info.chest"));
        var time = Kit.Body("battlepass.time.left", 56).Sized(800, 70);
        // Starts hidden, though its localized text is still handed to the time helper below.
        time.Node.SetActive(false);
        var buy = Kit.Button("battlepass.main.activate", Tone.Gold, 560);
        var purchase = buy.Node.Add(new BattlepassPurchaseHelper { _source = "Info" });
        buy.Node.Add(new BattlepassTimeHelper { _textModule = time.Localized() });
        var ok = Kit.Button("button.ok", Tone.Go);
        var dialog = Kit.Dialog("battlepass.info.title", rules, time.Node, buy.Node, ok.Node);
        var view = dialog.Add(new BattlepassInfoWindow());
        buy.Clicked += () =>
        {
            // Hiding is not awaited, so the purchase opens while this window is still closing.
            view.Hide().Forget();
            purchase.Display();
        };
        ok.Clicked += () => view.Hide().Forget();
        return dialog.Node;
    }

    /// <summary>
    /// Lays out one rule as a row, with the icon beside its text.
    /// </summary>
    private static Node Rule(string art, string text) =>
        Kit.Row(30, Kit.Icon(art, 150).Node, Kit.Body(text, 56).Sized(720, 170).Node);
}
