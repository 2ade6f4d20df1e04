/*
 * Builds a dialog of three illustrated rules and a button that closes it.
 */
namespace Game.MiniGames.Digger;

/// <summary>The rules of the dig.</summary>
internal sealed partial class DiggerInfoWindow : Window<DiggerInfoWindowModel>
{
    [Template(DiggerInfoWindowModel.Address)]
    private static Node Build()
    {
        var ok = Kit.Button("digger.info.ok", Tone.Go);
        var dialog = Kit.Dialog("digger.info.title",
            Kit.RuleRow(DiggerArt.Pickaxe, "digger.info.rule1"),
            Kit.RuleRow(DiggerArt.Multiplier, "digger.info.rule2"),
            Kit.RuleRow(DiggerArt.Box, "digger.info.rule3"),
            ok);
        var view = dialog.Add(new DiggerInfoWindow());
        // The button is made before the view, so its handler is attached once the view exists;
        // hiding is started without being awaited.
        ok.Clicked += () => view.Hide().Forget();
        return dialog;
    }
}
