namespace Game.DressUp;

internal sealed partial class DressUpEventFinishWindow
{
    public const string Address = "dressup/DressUpEventFinishWindow";

    [Template(Address)]
    private static Node Build()
    {
        var picture = Kit.Showcase(Art.Get("dressup/art/finish"), 520);
        var go = Kit.Button("dressup.finish.continue", Tone.Go, 560);
        go.Node.Named("continue");
        var dialog = Kit.Dialog("dressup.finish.title", picture, Kit.Body("dressup.finish.text").Node, go.Node);
        var view = dialog.Add(new DressUpEventFinishWindow { _titleText = dialog.Title });
        go.Clicked += view.OnContinueButtonClick;
        return dialog.Node.Named(nameof(DressUpEventFinishWindow));
    }
}
