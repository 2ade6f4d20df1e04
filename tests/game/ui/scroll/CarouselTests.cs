/*
 * Tests three ways of moving a row of three items: InfiniteScroll in simple and endless mode,
 * MagnetoScroll, and a ScrollRect scrolled to an item. The constructor builds the shared tree;
 * each test then adds its scroller to _viewport, plays frames with Loop and checks where the strip
 * came to rest. CentredItem is read from positions and LitDot from the dot states, so comparing
 * both shows that strip and dots agree. Items are 400 wide with 50 between them, so neighbours are
 * 450 apart.
 */
using Core.UI;

namespace Gemlace.Game.Tests;

public sealed class CarouselTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly List<Node> _items = [.. Enumerable.Range(0, 3).Select(_ => new Node().Sized(400))];
    private readonly InfiniteScrollProgressView _dots = new Node().Add(new InfiniteScrollProgressView { _template = BuildDot });
    private readonly Node _content;
    private readonly Node _viewport;

    public CarouselTests()
    {
        _content = new Node("Content", [.. _items]).AsRow(spacing: 50).FitContent();
        _viewport = new Node("Viewport", _content).Sized(400).Add<TouchZone>();
        Scene.Add(new Node("Canvas", _viewport, _dots).Add<Canvas>());
        Loop.Step();
    }

    private List<InfiniteDotProgressView> Dots => _dots.Node.GetAllInChildren<InfiniteDotProgressView>();

    /// <summary>
    /// FindIndex gives -1 when no dot is lit, which matches no expected index.
    /// </summary>
    private int LitDot => Dots.FindIndex(dot => dot._container.State == "on");

    /// <summary>
    /// Only X is compared, to within 1 unit; -1 means that the strip stands between two items.
    /// </summary>
    private int CentredItem => _items.FindIndex(item => MathF.Abs(item.Position.X - _viewport.Position.X) < 1);

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The threshold must be exceeded: a swipe of exactly 100 returns to item 0.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(101, 1)]
    public void ASwipeMovesOneCellOnceItIsLongEnough(float length, int expected)
    {
        var carousel = AddInfiniteScroll(simple: true);
        // A delay of 0 keeps the strip from advancing by itself, so only the swipe can change the
        // result.
        carousel._autoScrollDelay = 0;
        carousel._velocitySnap = 200;
        Loop.StepSeconds(1);
        Swipe(-length);
        Loop.StepSeconds(1);

        Assert.Equal((expected, expected), (CentredItem, LitDot));
    }

    /// <summary>
    /// From item 0, a swipe to the left leads to item 1, and one to the right wraps round to the
    /// last, item 2.
    /// </summary>
    [Theory]
    [InlineData(-250, 1)]
    [InlineData(250, 2)]
    public void AnEndlessSwipeMovesTheStripWithTheFingerAndTheDotsFollow(float length, int expected)
    {
        var carousel = AddInfiniteScroll(simple: false);
        carousel._autoScrollDelay = 0;
        carousel._velocitySnap = 200;
        Loop.StepSeconds(1);
        Assert.Equal((0, 0), (CentredItem, LitDot));

        Swipe(length);
        Loop.StepSeconds(1);
        Assert.Equal((expected, expected), (CentredItem, LitDot));
    }

    [Fact]
    public void TheEndlessModeComesRoundUntilItIsLocked()
    {
        var carousel = AddInfiniteScroll(simple: false);
        Loop.Step();
        Dots[(LitDot + 1) % 3].Button.Press();
        // LitDot is read again after the press but before a frame runs, so this names the pressed
        // dot only as long as the press does not change the lit dot at once.
        var tapped = (LitDot + 1) % 3;
        Loop.StepSeconds(1);
        Assert.Equal(tapped, LitDot);

        var first = CentredItem;
        // Four turns over three items must wrap at least once, whichever item was first. One turn
        // fits in each 2.25 seconds, so the locked 5 seconds below would otherwise show two more.
        for (var turn = 1; turn <= 4; turn++)
        {
            Loop.StepSeconds(2.25);
            Assert.Equal((first + turn) % 3, CentredItem);
        }

        carousel.LockAutoScroll();
        Loop.StepSeconds(5);
        Assert.Equal((first + 4) % 3, CentredItem);

        // A single item leaves nothing to scroll: the component switches itself off, hides the
        // dots and leaves the row to the layout group.
        carousel.Initialize(1, 1);
        Assert.False(carousel.Enabled || _dots.Node.ActiveSelf);
        Assert.True(_content.Require<LayoutGroup>().Enabled);
    }

    [Fact]
    public void TheMagnetCyclesThroughWrappingItemsWithoutAJump()
    {
        var magnet = AddMagnet();
        magnet._infiniteScroll = magnet.AutoScroll = true;
        Loop.Step();

        // Item 1 starts in the centre, so the turns go to 2, 0 and 1.
        foreach (var expected in (int[])[2, 0, 1])
        {
            Loop.StepUntil(() => LitDot == expected);
            Loop.Step();
            // The dot changes as the move starts. One frame later the new item must still be about
            // one pitch of 450 to the right, also when it had to be wrapped from the other end.
            Assert.InRange(_items[expected].Position.X - _viewport.Position.X, 400, 451);
            Loop.StepUntil(() => magnet.Stable);
            // At rest the centred item is the middle sibling, which leaves it a neighbour on both
            // sides.
            Assert.Equal(1, _items[expected].SiblingIndex);
        }
    }

    [Fact]
    public void TheMagnetTakesTheNearestItemAndRestsWithTooFew()
    {
        var magnet = AddMagnet();
        magnet._inertia = false;
        Loop.Step();
        // Item 1 is centred at first, so 250 to the right puts it 250 from the centre and item 0
        // only 450 - 250 = 200 away. Item 0 wins.
        Swipe(250);
        Loop.StepUntil(() => magnet.Stable);
        Assert.Equal((0, 0), (CentredItem, LitDot));

        // Two active items are too few for the magnet, so the next swipe must leave the content in
        // place.
        _items[2].SetActive(false);
        Loop.Step();
        var position = _content.Position;
        Swipe(-250);
        Assert.Equal(position, _content.Position);
        Assert.False(_dots.Node.ActiveSelf);
    }

    [Fact]
    public void AnElementIsScrolledToTheCentre()
    {
        var scroll = _viewport.Add(new ScrollRect { Content = _content, Horizontal = true });
        Assert.Equal(450, scroll.TestViewport(_items[0]), 0.01);

        Loop.Finish(scroll.ScrollToCenter(_items[2], 0.3f));
        Assert.Equal(2, CentredItem);
    }

    private static Node BuildDot()
    {
        var dot = new Node();
        return dot.Add(new InfiniteDotProgressView { _container = dot.Add<StateViewContainer>(), _button = dot.Add<Button>() });
    }

    /// <summary>
    /// Presses at the viewport's position and drags sideways; a negative length pulls the strip
    /// left, towards the next item. No frame runs until after the release.
    /// </summary>
    private void Swipe(float length)
    {
        Input.MovePointer(_viewport.Position);
        Input.PressButton();
        Input.MovePointer(_viewport.Position + new Vector2(length, 0));
        Input.ReleaseButton();
        Loop.Step();
    }

    /// <summary>
    /// The ScrollRect and the fields are in place before Initialize runs. No frame is played here,
    /// so a test can still change the delay and the snap before the first one.
    /// </summary>
    private InfiniteScroll AddInfiniteScroll(bool simple)
    {
        _viewport.Add(new ScrollRect { Content = _content, Horizontal = true, Vertical = false });
        var carousel = _viewport.Add(new InfiniteScroll { _simpleMode = simple, _itemSize = 400, _progressView = _dots });
        carousel.Initialize(3, 3);
        return carousel;
    }

    private MagnetoScroll AddMagnet() =>
        _viewport.Add(new MagnetoScroll { _viewport = _viewport, _center = _viewport, _content = _content, _progressView = _dots });
}
