/*
 * Drives the tutorial's views in a launched game: veils, notices, pointing hands, the typing
 * window and hints. Launch starts a game with their controllers bound, and Put hangs a test's own
 * nodes under the UI canvas. A test then has a controller or manager show a model, lets time pass
 * until the view is up, and looks at clicks, text or positions.
 */
using Core.Animation;

namespace Game.Tutorials.Tests;

public sealed class TutorialViewTests
{
    [Fact]
    public void AVeilLightsOnlyItsElementsAndPutsThemBack()
    {
        using var game = Launch();
        var veils = game.Get<TutorialVeilController>();
        var (lit, dark) = (AddButton(game, "lit", 300), AddButton(game, "dark", -300));
        // The first veil names a button that exists, one that is added later and one that never
        // comes. The second is asked for while the first is up, and its show is cancelled.
        var (veil, second) = (new TutorialVeilModel(["lit", "late", "absent"]), new TutorialVeilModel([]));
        game.Finish(veils.Show(veil).ShowCompletion);
        veils.Show(second);
        var late = AddButton(game, "late", 0);
        game.Step();

        Assert.True(second.ShowCompletion.IsCanceled);
        // A veil that comes up by itself takes no tap for its first moment.
        game.Wait(1);
        Assert.Equal((true, true, false), (game.CanClick(lit), game.CanClick(late), game.CanClick(dark)));

        // The next veil comes while this one is still fading.
        veils.Hide(veil);
        game.Finish(veils.Show(new TransparentTutorialVeilModel(["dark"])).ShowCompletion);
        game.Wait(1);
        Assert.Equal((false, true), (game.CanClick(lit), game.CanClick(dark)));
        // The button keeps its own canvas after the veil is gone, so what must be undone is the
        // sorting override that lifted it.
        Assert.False(lit.Require<Canvas>().OverrideSorting);
    }

    [Fact]
    public void AVeilOrNoticeThatIsHiddenBeforeItIsUpDoesNotStay()
    {
        using var game = Launch();
        var (veil, notice) = (new TutorialVeilModel([]), new TutorialNoticeModel("First"));
        game.Get<TutorialVeilController>().Show(veil);
        game.Get<TutorialVeilController>().Hide(veil);
        game.Get<TutorialNoticeController>().ShowNext(notice).Forget();
        notice.Hide();
        // The second notice also shows that the hidden one doesn't hold up those after it.
        game.Get<TutorialNoticeController>().ShowNext(new TutorialNoticeModel("Second")).Forget();

        game.Wait(3);
        Assert.Equal((false, false, true), (game.Shows<TutorialVeil>(), game.ShowsText("First"), game.ShowsText("Second")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHandFollowsItsTargetOnlyWhenAskedTo(bool follows)
    {
        using var game = Launch();
        var target = Vector2.Zero;
        var model = HandAdvisorModel.ForTarget(new AnimationTargetFunc(() => target), UILayer.Overlay);
        (model.UpdateContinuously, model.OverrideSorting, model.SortingOrder) = (follows, true, 1100);
        game.Finish(game.Get<AdvisorController>().Show(model).ShowCompletion);
        // The target moves after the hand is up, so a hand that read it once stays at 0 and one
        // that follows ends at 1.
        target = Vector2.One;
        game.Wait(1);

        var hand = game.Sees<HandAdvisor>();
        Assert.Equal(follows ? 1 : 0, hand.Node.Position.X, 0.001);
        // The asked order of 1100 comes out as 1600, so 500 is added on the way to the canvas.
        Assert.Equal((1600, HandRig.Push), (hand.Canvas.SortingOrder, hand._skeleton.Current()?.Name));
    }

    /// <summary>
    /// A scale of -1 mirrors the hand along that axis: at 0.96 across it turns sideways, at 0.02 of
    /// the height upside down, and at 0.04 across it faces as it does in the middle.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1, 1)]
    [InlineData(0.5f, 0.02f, 1, -1)]
    [InlineData(0.96f, 0.5f, -1, 1)]
    [InlineData(0.96f, 0.02f, -1, -1)]
    [InlineData(0.04f, 0.02f, 1, -1)]
    public void AHandNearAnEdgeOfTheScreenTurnsToStayOnIt(float across, float height, float facing, float upright)
    {
        using var game = Launch();
        var target = Vector2.Zero;
        var advisors = game.Get<AdvisorController>();
        // A first hand is shown just to read the screen's rectangle from its parent, then
        // destroyed so that Sees finds the second one.
        var probe = HandAdvisorModel.ForTarget(new AnimationTargetFunc(() => target), UILayer.Overlay);
        game.Finish(advisors.Show(probe).ShowCompletion);
        var screen = game.Sees<HandAdvisor>().Node.Parent!.WorldRect;
        probe.Destroy();
        game.Wait(1);

        target = new Vector2(screen.X + screen.Width * across, screen.Y + screen.Height * height);
        game.Finish(advisors.Show(HandAdvisorModel.ForTarget(new AnimationTargetFunc(() => target), UILayer.Overlay)).ShowCompletion);

        var hand = game.Sees<HandAdvisor>();
        Assert.Equal((facing, upright), (hand.Node.LocalScale.X, hand.Node.LocalScale.Y));
        var shown = hand.Node.WorldRect;
        Assert.True(shown.X >= screen.X && shown.XMax <= screen.XMax && shown.Y >= screen.Y && shown.YMax <= screen.YMax, "The hand stays on the screen.");
    }

    [Fact]
    public void TheWindowsFirstClickEndsTheTypingAndTheSecondClosesIt()
    {
        const string text = "A picture is finished when every diamond lies on its own colour.";
        using var game = Launch();
        game.Get<WindowManager>().Show(new TutorialWindowModel(text, TutorialWindow.States.SpeakerDownMiddle, tapToContinue: true));
        game.Sees<TutorialWindow>();
        // This wait must be shorter than the typing takes, or the text would be whole before the
        // first click.
        game.Wait(0.6);
        Assert.False(game.ShowsText(text));

        game.Click("Continue");
        Assert.True(game.ShowsText(text));
        game.Picture("tutorial/window");
        game.Click("Continue");
        game.SeesNo<TutorialWindow>();
    }

    [Fact]
    public void APlaceShowsOneHintOfItsKindAtATime()
    {
        using var game = Launch();
        var hints = game.Get<HintManager>();
        var (label, seat) = (Kit.Message().Inactive(), new Node("Seat"));
        var states = seat.WithStates(AssetHintPresenter.HintHidden, AssetHintPresenter.HintShown);
        seat.Add(new AssetHintPresenter { _rootID = "asset", _hintRoot = seat, _stateViewContainer = states });
        var place = Kit.Group(label, seat)
            .Add(new TextHintPresenter { _rootID = "text", _hintRoot = label, _hintLocalizationModule = label.Localized() });
        Put(game, place);
        var card = new AssetReference(BoardTutorialViews.HintAddress);

        // Both must fail: the first asks for a card at a place for text, the second for a place
        // that doesn't exist. The right side runs because the left gives false.
        Assert.False(Show(new AssetHintModel(card, "text")) || Show(new TextHintModel("Hello", "nowhere")));
        Assert.Equal((true, false), (Show(new TextHintModel("Hello", "text")), Show(new TextHintModel("Again", "text"))));
        hints.Hide("text");
        Assert.False(label.Node.ActiveSelf);

        // The missing asset is announced beforehand as expected. Its failure must not use up the
        // place: the next hint shows there and is the seat's single child.
        game.Expect("tutorial/Missing");
        Assert.False(Show(new AssetHintModel(new AssetReference("tutorial/Missing"), "asset")));
        Assert.True(Show(new AssetHintModel(card, "asset")));
        Assert.Single(seat.Children);

        // Once the place is destroyed its id must stop working, so a hint sent there is turned
        // down.
        place.Node.DestroyNow();
        Assert.False(Show(new TextHintModel("Hello", "text")));

        bool Show(IHintModel model) => game.Finish(hints.TryShow(model));
    }

    private static Journey Launch() => UIBench.Launch(new Views(), new AdvisorInstaller(), new HintInstaller());

    private static Node AddButton(Journey game, string id, float y) => Put(game, Kit.Button("button.ok").At(0, y).Node.LitAs(id));

    /// <summary>
    /// The node is parented first and injected after, so its components get their services while
    /// already standing in the canvas.
    /// </summary>
    private static Node Put(Journey game, Node node)
    {
        node.SetParent(game.Get<IUIManager>().GetCanvasTransform(UILayer.UI));
        return game.Get<Container>().InjectTree(node);
    }

    private sealed class Views : IInstaller
    {
        public void InstallBindings(Container container)
        {
            container.Bind<TutorialDisplayManager>();
            container.Bind<TutorialVeilController>();
            container.Bind<TutorialNoticeController>();
        }
    }
}
