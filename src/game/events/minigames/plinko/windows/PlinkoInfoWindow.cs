namespace Game.MiniGames.Plinko;

/// <summary>The rules of the board.</summary>
internal sealed partial class PlinkoInfoWindow : Window<PlinkoInfoWindowModel>
{
    [Template(PlinkoInfoWindowModel.Address)]
    private static Node Build()
    {
        var ok = Kit.Button("plinko.info.ok", Tone.Go);
        var dialog = Kit.Dialog("plinko.info.title",
            Rule(PlinkoArt.Plunger, "plinko.info.rule1"), Rule(PlinkoArt.Bumper, "plinko.info.rule2"), Rule(PlinkoArt.Token, "plinko.info.rule3"), ok);
        var view = dialog.Add(new PlinkoInfoWindow());
        ok.Clicked += () => view.Hide().Forget();
        return dialog;
    }

    private static Node Rule(string icon, LocalizationText text) =>
        Kit.Well(DialogFrame.ContentWidth, 260).Node.With(Kit.Icon(icon, 200).At(Anchor.MiddleLeft, 40, 0), Kit.Body(text, 60).Sized(700, 230).At(Anchor.MiddleLeft, 270, 0));
}
