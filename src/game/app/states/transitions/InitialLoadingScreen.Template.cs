/*
 * Builds the first screen's node tree: the logo, a progress bar, a line for a hint and two lines
 * of small print. Labels start empty or at "0 %", and the component fills them in while it runs.
 */
namespace Core.States;

internal sealed partial class InitialLoadingScreen
{
    // No text keys here: this screen is up before the texts have loaded.
    [Template(Address)]
    private static Node Build()
    {
        var logo = GameLogo.Build().At(0, 250);
        // Starts at width 0. Animate sets the width to a share of the parent's, so the fill must
        // stay a direct child of the track.
        var fill = Kit.Shape(Tone.Gold.Top, 0, 76, 76).At(Anchor.MiddleLeft).Named("Fill");
        fill.BottomFill = Tone.Gold.Bottom;
        var percent = Kit.Caption(size: 68).Saying("0 %").Stretch();
        var bar = Kit.Shape(Palette.Night, 1040, 100, 100).With(new Node("Track", fill).Stretch(12), percent);
        (bar.Outline, bar.OutlineWidth) = (Tone.Plum.Top, 5);

        var hint = Kit.Caption(size: 56).Band(Anchor.LowerCenter, 90, 190, 100);
        var version = SmallPrint().At(Anchor.LowerCenter, 0, 90);
        var vendor = SmallPrint().At(Anchor.LowerCenter, 0, 36);
        var root = LoadingScreenParts.Screen("InitialScreen", logo, bar.At(Anchor.LowerCenter, 0, 300), hint, version, vendor);
        root.Add(new InitialLoadingScreen
        {
            _animator = root.Add<Animator>().On(COMPLETE, Motion.Bump(logo, 1.08f)),
            _version = version,
            _vendorID = vendor,
            _fill = fill.Node,
            _text = percent,
            _hintText = hint,
            _hintKey = "loading.levels",
        });
        return root;
    }

    private static Label SmallPrint() =>
        Kit.Text(default, Kit.SmallestType, TextStyle.Flat(Color.White.WithAlpha(0.5f))).Sized(1360, 54);
}
