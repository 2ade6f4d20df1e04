/*
 * Checks the visual pieces one by one: a running counter, an alpha group under its parent, an icon
 * view, a hole in a dimming layer and a component's show and hide. Each test starts something,
 * often overtakes it with a second call, then steps Loop and looks at what is left. The Run field
 * must begin before a scene is built, and Dispose ends it.
 */
namespace Game.Tests;

public sealed class VisualComponentTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ACounterRunsToItsNewNumberAndANewCountReplacesTheOld()
    {
        var label = Kit.Caption();
        var counter = label.Node.Add(new BurstAnimator { _useNumberGroups = true });
        Scene.Add(label);
        counter.Animate(100, 1);
        Loop.StepSeconds(0.5);
        Assert.InRange(counter.Current, 1, 99);
        Assert.Equal(0.5, counter.Remains(), 1);

        // Replaces a count with half a second still to go; its own 0.2 s are long over after the
        // next step.
        counter.Animate(12500, 0.2f);
        Loop.StepSeconds(1);
        Assert.Equal((12500.ToNumberGroups(), 0f), (label.Text, counter.Remains()));
    }

    [Fact]
    public void AChildGroupFollowsAFadeThroughItsCurve()
    {
        var label = Kit.Caption();
        label.Node.Add(new AlphaGroup { SyncWithParent = true, ParentAlpha = Curve.Linear((0, 0), (1, 0.5f)) });
        var parent = Scene.Add(Kit.Group(label).Add<AlphaGroup>()).Require<AlphaGroup>();
        Assert.Equal(1, label.Alpha);

        parent.AnimateAlpha(1, 0, 2);
        // Overtakes the two-second fade to 0. The parent ends at 1, which the curve maps to 0.5
        // for the label.
        parent.AnimateAlpha(0, 1, 0.2f);
        Loop.StepSeconds(1);
        Assert.Equal(0.5f, label.Alpha, 3);
    }

    [Fact]
    public void OnlyTheLastOfTwoQuickIconsShows()
    {
        var view = Scene.Add(new Node()).Add<IconObjectView>();
        view.Reference = new PrefabReference(BenchExtensions.Provide("first", () => new Node()));
        // Set before a frame has run, so the first icon must neither appear nor leave a handle
        // open.
        view.Reference = new PrefabReference(BenchExtensions.Provide("second", () => new Node()));
        Loop.Step(3);
        Assert.Equal("second", Assert.Single(view.Node.Children).Name);
        Assert.Equal(0, Assets.HandleCount);
    }

    [Fact]
    public void AHoleLeavesItsMiddleClearAndDimsTheCorners()
    {
        var hole = new Node().Stretch().Add(new UIHole { Color = Color.Black, Radius = 0.2f, Smooth = 0.5f });
        Scene.Add(new Node("Screen", new Node().Stretch().Add<Image>(), hole).Add<Canvas>());
        Loop.Step();

        var picture = FrameRenderer.Capture();
        Assert.Equal((255, 0), (picture.GetPixel(270, 480).R, picture.GetPixel(2, 2).R));
    }

    [Fact]
    public void AHideOvertakesAShow()
    {
        var view = Scene.Add(new Node().Inactive().Add<SlowView>()).Require<SlowView>();
        var show = view.Show();
        Loop.Finish(view.Hide());
        // Longer than the one second that SlowView takes to show, so a show that survived the hide
        // would have turned the node on again.
        Loop.StepSeconds(2);
        Assert.True(show.IsCanceled);
        Assert.False(view.Node.ActiveSelf);
    }

    private sealed class SlowView : UIComponent
    {
        protected override Task ShowInitiation(CancellationToken token) => Wait.Seconds(1, token);
    }
}
