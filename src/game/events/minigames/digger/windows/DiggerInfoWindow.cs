namespace Game.MiniGames.Digger;

/// <summary>The rules of the dig.</summary>
internal sealed partial class DiggerInfoWindow : Window<DiggerInfoWindowModel>
{
    [Template(DiggerInfoWindowModel.Address)]
    private static Node Build()
    {
        var ok = Kit.Button("digger.info.ok", Tone.Go);
        var dialog = Kit.Dialog("digger.info.title",
            Rule(DiggerArt.Pickaxe, "digger.info.rule1"), Rule(DiggerArt.Multiplier, "digger.info.rule2"), Rule(DiggerArt.Box, "digger.info.rule3"), ok);
        var view = dialog.Add(new DiggerInfoWindow());
        ok.Clicked += () => view.Hide().Forget();
        return dialog;
    }

    private static Node Rule(string icon, LocalizationText text) =>
        Kit.Well(DialogFrame.ContentWidth, 260).Node.With(Kit.Icon(icon, 200).At(Anchor.MiddleLeft, 40, 0), Kit.Body(text, 60).Sized(700, 230).At(Anchor.MiddleLeft, 270, 0));
}
