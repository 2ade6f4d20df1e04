/*
 * Builds the rules dialog from a title, three illustrated rules and a button that closes it.
 */
namespace Game.MiniGames.Plinko;

/// <summary>The rules of the board.</summary>
internal sealed partial class PlinkoInfoWindow : Window<PlinkoInfoWindowModel>
{
    [Template(PlinkoInfoWindowModel.Address)]
    private static Node Build()
    {
        var ok = Kit.Button("plinko.info.ok", Tone.Go);
        var dialog = Kit.Dialog("plinko.info.title",
            Kit.RuleRow(PlinkoArt.Plunger, "plinko.info.rule1"),
            Kit.RuleRow(PlinkoArt.Bumper, "plinko.info.rule2"),
            Kit.RuleRow(PlinkoArt.Token, "plinko.info.rule3"),
            ok);
        var view = dialog.Add(new PlinkoInfoWindow());
        // Hooked up once the view exists, since the handler hides that view without awaiting the
        // hide.
        ok.Clicked += () => view.Hide().Forget();
        return dialog;
    }
}
