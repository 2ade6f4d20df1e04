namespace Game.DressUp;

internal sealed partial class DressUpEventFinishWindow
{
    public const string SummerStrollAddress = "dressup/SummerStrollFinishWindow";
    public const string RoyalBallAddress = "dressup/RoyalBallFinishWindow";
    public const string CosyWinterAddress = "dressup/CosyWinterFinishWindow";

    // Every event has its own goodbye, titled with its name, for a player who ran two at once. The ball comes back
    // every week, its next one beginning as this one ends, so its goodbye says where the new one is.
    [Template(SummerStrollAddress)]
    private static Node BuildSummerStroll() => Build("dressup.summer.title");

    [Template(RoyalBallAddress)]
    private static Node BuildRoyalBall() => Build("dressup.royal.title", "dressup.royal.finish.text");

    [Template(CosyWinterAddress)]
    private static Node BuildCosyWinter() => Build("dressup.winter.title");

    private static Node Build(string title, string text = "dressup.finish.text")
    {
        var picture = Kit.Showcase(Art.Get("dressup/art/finish"), 520);
        var go = Kit.Button("dressup.finish.continue", Tone.Go, 560);
        go.Node.Named("continue");
        var dialog = Kit.Dialog(title, picture, Kit.Body(text).Node, go.Node);
        var view = dialog.Add(new DressUpEventFinishWindow());
        go.Clicked += view.OnContinueButtonClick;
        return dialog.Node.Named(nameof(DressUpEventFinishWindow));
    }
}
