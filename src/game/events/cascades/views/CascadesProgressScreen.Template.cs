/*
 * Builds the node tree of the progress window and hands its parts to CascadesProgressScreen, which
 * fills in texts and items later. Two animators do the staging: the one on the content flies the
 * haul into the bar, the one on the told row reveals a completed stage. Their trigger and state
 * names are the screen's constants, and ShowCompletion waits on one of them.
 */
namespace Game.Cascades;

internal sealed partial class CascadesProgressScreen
{
    [Template(CascadesProgressScreenModel.Address)]
    private static Node Build()
    {
        var header = Kit.Title(size: 110).Sized(1000, 160).At(0, 520);
        var drop = Kit.ItemIcon(200);
        var amount = Kit.Title(size: 110);
        var haul = Kit.Row(20, drop.Node, amount.Node).At(0, 250);
        var glow = Kit.Glow(760, Palette.Sunlight.WithAlpha(0.5f)).At(0, 250);
        // With no prize size given, the reward seat takes the height: the bar is 960 - 160 - 160 *
        // 1.4 = 576 wide.
        var progress = CascadesStageProgressView.Compose(960, 160);
        var seat = Kit.Group(progress.Node).Sized(960, 200).At(0, -120);
        var art = Kit.Icon("cascades/art/falls", 420).Node.At(0, -480);
        // Where the haul stood before it poured into the bar, a crossed stage is told with its prize.
        var toldText = Kit.Title(size: 80);
        var toldPrize = CascadesStageRewardView.Compose(150);
        var toldRow = Kit.Row(20, Kit.Icon(Icons.Check, 110).Node, toldText.Node, toldPrize.Node);
        var told = Kit.Group(Kit.Pill(1100, 190).Node, toldRow).Sized(1100, 190).At(0, 250).Named("Stage told");
        // The row starts invisible and at zero scale. TOLD holds it in view, so later stages of
        // the same walk only change its text and prize.
        var toldAnimator = told.Add<Animator>()
            .Default("Untold", new Clip(0.01f).Alpha(told, 0, 0).Scale(told, 0, 0))
            .On(TELL, new Clip(0.4f).Alpha(told, 0, 1).Scale(told, [0.4f, 1.12f, 1]), then: TOLD)
            .State(TOLD, new Clip(0.01f).Alpha(told, 1, 1).Scale(told, 1, 1));
        // The drops' flight has an animator of its own, apart from the window's.
        var content = Kit.Group(art, glow, header.Node, haul, told, seat).Named("Progress");
        var screen = Kit.Veiled(content);
        // ShowCompletion waits for FLY_FINISHED before the bar moves; without that state the walk
        // would not start. It also keeps the haul hidden, since the told row takes the same place.
        content.Add<Animator>()
            .Default("Idle")
            .On(FLY, new Clip(0.6f).Scale(haul, [1, 1.2f, 0.4f]).Alpha(haul, 1, 0).Scale(seat, [1, 1, 1.06f, 1]), then: FLY_FINISHED)
            .State(FLY_FINISHED, new Clip(0.01f).Alpha(haul, 0, 0));
        screen.Add(new CascadesProgressScreen
        {
            _header = header.Localized(),
            _stageProgressView = progress,
            _animator = content.Add<AnimatorWaiter>(),
            _content = content.GetOrAdd<CanvasGroup>(),
            _currencyView = drop,
            _currencyAmount = amount,
            _toldText = toldText.Localized(),
            _toldPrize = toldPrize,
            _toldAnimator = toldAnimator,
            _pourSound = AudioReference.At("cascades/sounds/pour"),
            _stageSound = AudioReference.At("cascades/sounds/stage"),
        });
        return screen.Node;
    }
}
