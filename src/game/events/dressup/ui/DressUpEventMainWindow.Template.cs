using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.DressUp;

internal sealed partial class DressUpEventMainWindow
{
    public const string SummerStrollAddress = "dressup/SummerStrollMainWindow";
    public const string RoyalBallAddress = "dressup/RoyalBallMainWindow";
    public const string CosyWinterAddress = "dressup/CosyWinterMainWindow";

    [Template(SummerStrollAddress)]
    private static Node BuildSummerStroll() => Build("dressup.summer.title", DressUpFigures.SummerStroll);

    [Template(RoyalBallAddress)]
    private static Node BuildRoyalBall() => Build("dressup.royal.title", DressUpFigures.RoyalBall);

    [Template(CosyWinterAddress)]
    private static Node BuildCosyWinter() => Build("dressup.winter.title", DressUpFigures.CosyWinter);

    /// <summary>The figure on its stage in the middle, the progress and countdown below, and a paid event's unlock at the foot.</summary>
    private static Node Build(LocalizationText title, DressUpFigure figure)
    {
        var veil = Kit.Veil();
        veil.Node.Named("dressup_background");
        var view = DressUpEventView.Build(figure, out var figureNode, out var parts);
        // The hint takes the paid strip's place while the switch is on.
        var hint = Kit.Caption("dressup.main.switch", 64).Sized(1200, 100).At(Anchor.UpperCenter, 0, -DressUpEventView.PaidOverlayTop - 65).Node.Named("Switch hint");
        var completed = Kit.Tag("dressup.main.completed", Tone.Gold, 640, 110).Node.At(Anchor.UpperCenter, 0, -40).Named("Completed");
        var paid = DressUpEventView.BuildPaidOverlay(view, out var paidTarget);

        // One block, centred in the room under the title: shrunk on a short or wide window, so that the progress and the
        // paid strip stay on screen, and grown down on a tall one, so that its stage takes the height.
        var block = new Node("Stage block", figureNode, hint, completed, paid).Sized(DressUpEventView.StageWidth, DressUpEventView.Height);
        var room = new Node("Stage room", block.At(Anchor.MiddleCenter)).Stretch();
        room.Add(new DressUpStageFit
        {
            Block = block, Stage = parts.Stage, Footer = parts.Footer, Figure = parts.Figure,
            Paid = paid, PaidCard = view._paidStateViewContainer!.Node, Hint = hint,
        });
        var screen = Kit.Screen(title, room).TitleUnderTheCounters();
        // Her levels are paid with event energy, which is counted in the energy's place; those of a bought event are not.
        var counters = screen.Node.Add(EventLocations.EventEnergyWidget.OverLevelsItPays(false));
        // The switch display dims the whole window, the backdrop at a wide window's sides too, behind the title and the
        // stage: in the portrait column alone it stood as a dark block wider than the stage.
        screen.Root!.With(veil.Node);
        veil.Node.SiblingIndex = 1;
        screen.Add(new DressUpEventMainWindow
        {
            _view = view,
            _counters = counters,
            _background = veil,
            _backgroundViews = [hint],
            _switchHint = hint.Get<LocalizationModule>(),
            _foregroundViews = [paid],
            _completedWrapper = completed,
            _paidOverlayRect = paid,
            _paidOverlayTargetRect = paidTarget,
            SoundShow = AudioReference.At("dressup/sounds/window-show"),
            SoundHide = AudioReference.At("dressup/sounds/window-hide"),
        });
        hint.SetActive(false);
        return screen.Node.Named(nameof(DressUpEventMainWindow));
    }
}
