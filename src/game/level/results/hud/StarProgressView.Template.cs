namespace Game.CoreKernel.Gemlace.UI;

internal sealed partial class StarProgressView
{
    private const float BarWidth = 660;
    private const float StarSize = 100;

    public static Node Build()
    {
        var bar = Kit.Bar(BarWidth, 56, Tone.Gold, Palette.Ink);
        // Each star owns as long a stretch as the next. The last stands well short of the end: the stretch beyond it is
        // all that drains while three stars are still held, and the star's own icon covers part of it.
        StarProgressStarView[] stars = [StarAt(0.1f), StarAt(0.4f), StarAt(0.7f)];
        bar.With([.. stars]);

        var fixedStars = Kit.Pill(440, 76).Named("Three stars")
            .With([.. Enumerable.Range(-1, 3).Select(place => Kit.Icon(Icons.Star, StarSize).At(place * 130, 4))]);
        var root = new Node("Star progress", bar, fixedStars).Sized(BarWidth + 60, 130);
        return root.Add(new StarProgressView
        {
            _ordinaryLayout = bar,
            _alwaysThreeStarsLayout = fixedStars,
            _progressBar = bar,
            _fillArea = bar._fill.Parent!,
            _stars = stars,
            _starLostSound = AudioReference.At("results/sounds/star-lost"),
            _scaleAnimator = root.Add<Animator>().State(PULSE, Motion.Bump(bar, 1.04f), then: IDLE),
        });

        static StarProgressStarView StarAt(float place) => StarProgressStarView.Build(StarSize).At((place - 0.5f) * BarWidth, 4);
    }
}
