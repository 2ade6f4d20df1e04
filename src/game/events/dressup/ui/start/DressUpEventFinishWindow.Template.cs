namespace Game.DressUp;

internal sealed partial class DressUpEventFinishWindow
{
    public const string Address = "dressup/DressUpEventFinishWindow";
    public const string SummerAddress = "dressup/SummerStrollFinishWindow";
    public const string WinterAddress = "dressup/CosyWinterFinishWindow";
    public const string RoyalAddress = "dressup/RoyalBallFinishWindow";

    [Template(Address)]
    private static Node Build() => Build("dressup.finish.title");

    // Each event's goodbye carries its own name, so a player with two dress-up events knows which one ended.
    [Template(SummerAddress)]
    private static Node BuildSummer() => Build("dressup.summer.title");

    [Template(WinterAddress)]
    private static Node BuildWinter() => Build("dressup.winter.title");

    [Template(RoyalAddress)]
    private static Node BuildRoyal() => Build("dressup.royal.title");

    private static Node Build(LocalizationText title)
    {
        var picture = Kit.Showcase(Art.Get("dressup/art/finish"), 520);
        var go = Kit.Button("dressup.finish.continue", Tone.Go, 560);
        go.Node.Named("continue");
        var dialog = Kit.Dialog(title, picture, Kit.Body("dressup.finish.text").Node, go.Node);
        var view = dialog.Add(new DressUpEventFinishWindow());
        go.Clicked += view.OnContinueButtonClick;
        return dialog.Node.Named(nameof(DressUpEventFinishWindow));
    }
}
