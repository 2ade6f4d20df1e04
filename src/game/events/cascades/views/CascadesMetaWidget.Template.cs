/*
 * Builds the shelf widget: a card carrying a glow, the art, the compact stage bar and the timer,
 * all inside one button. The view receives the bar, the timer and the bar's animator, which
 * Animate triggers to swap the gift.
 */
namespace Game.Cascades;

internal sealed partial class CascadesMetaWidget
{
    private const float Size = 200;

    [Template(CascadesMetaWidgetModel.Address)]
    private static Node Build()
    {
        var progress = CascadesStageProgressView.ComposeCompact(Size - 24);
        var timer = Kit.CardTimer();
        var art = Kit.Icon("cascades/art/widget", 104).Node.At(Anchor.UpperLeft, 58, -62);
        var look = Kit.Card(Tone.Neutral, Size - 12, Size - 12).Node.With(
            Kit.Glow(Size, Palette.Sunlight.WithAlpha(0.45f)).Node, art, progress.Node.At(0, 0),
            Kit.Group(timer.Node).Sized(Kit.CardClockWidth, Kit.CardTimerHeight).At(Anchor.LowerCenter, 0, -16));
        // The bar's own animator swaps the gift.
        var animator = progress.Node.Require<Animator>();
        // Animate waits the first delay before hiding the gift and at least the second before
        // showing the next, so a swap takes 0.6 seconds or more.
        var view = new CascadesMetaWidget
        {
            _timer = timer,
            _anchor = look.Add<Core.UI.Targets.Anchor>(),
            _stageProgressView = progress,
            _animator = animator,
            _rewardHideDelay = 0.3f,
            _rewardSwapDelay = 0.3f,
        };
        // The button wraps the finished card and needs the view's click handler, so it comes after
        // both.
        var button = Kit.Pressable("Cascades widget", look).OnClick(view.OnClick);
        return new Node("Cascades", button.Node).Sized(Size, Size).Add(view).Node;
    }
}
