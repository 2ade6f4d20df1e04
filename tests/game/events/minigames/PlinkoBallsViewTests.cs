/*
 * Checks which balls may be skipped when drawing because later ones hide them. The first two tests
 * call DiscCover directly with plain centres and a radius, and read the flags it writes into the
 * caller's array. The last builds a small scene in which a board hands its extra balls to a
 * PlinkoBallsView, then compares the view's LeftOut count and captured pixels with what should be
 * visible.
 */
using Game.MiniGames.Plinko;

namespace Game.Tests;

public sealed class PlinkoBallsViewTests
{
    // Discs of radius 10 pixels, drawn in the order given; the last one drawn is always seen.
    public static TheoryData<Vector2[], bool[]> Piles => new()
    {
        { [new(50, 50), new(50, 50), new(50, 50)], [true, true, false] },
        { [new(50, 50), new(53, 50)], [false, false] },
        { [new(50, 50), new(49, 50), new(51, 50), new(50, 49), new(50, 51)], [true, false, false, false, false] },
        { [new(50, 50), new(50.6f, 50), new(49.4f, 50)], [true, false, false] },
        { [new(50, 50), new(80, 50), new(50, 50.2f)], [true, false, false] },
        { [new(51, 50), new(50, 50), new(52, 50)], [true, false, false] },
    };

    /// <summary>
    /// Cover adds up: in the third pile no single neighbour hides the first ball, but the four set
    /// one pixel to each side do so together. In the second, a shift of 3 pixels leaves a rim of
    /// the first in view. Only later balls count, so in the last pile the middle ball is hidden
    /// although it comes first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Piles))]
    public void A_ball_is_left_out_only_when_every_solid_pixel_of_it_lies_under_balls_drawn_after_it(Vector2[] centres, bool[] hidden)
    {
        var found = new bool[centres.Length];
        new DiscCover().FindHidden(centres, 10, found);
        Assert.Equal(hidden, found);
    }

    /// <summary>
    /// Equal centres would normally hide the first ball. A radius of 0.8 or a centre that is not a
    /// number gives the cover nothing to judge by, and the ball is then drawn, not dropped.
    /// </summary>
    [Fact]
    public void Balls_too_small_to_have_solid_pixels_or_far_off_the_picture_are_all_drawn()
    {
        var cover = new DiscCover();
        var found = new bool[2];
        cover.FindHidden([new(5, 5), new(5, 5)], 0.8f, found);
        Assert.Equal([false, false], found);
        cover.FindHidden([new(float.NaN, 5), new(float.NaN, 5)], 10, found);
        Assert.Equal([false, false], found);
    }

    [Fact]
    public void The_balls_added_to_the_board_are_drawn_by_it_once_each_but_under_a_fade_every_one_is()
    {
        using var run = Run.Begin();
        // A 100 pixel screen and a camera of size 50 centred on (50, 50) make one unit one pixel,
        // so positions below can be read as pixels.
        Screen.Size = new Vector2Int(100, 100);
        var camera = Scene.Add(new Node("Camera") { Position = new Vector2(50, 50) }).Add(new Camera { Size = 50, Background = Color.Black });
        var canvas = Scene.Add(new Node("Canvas")).Add(new Canvas { Camera = camera });
        var field = new Node("Field");
        field.SetParent(canvas.Node);
        var layer = new Node("Extra balls");
        layer.SetParent(field);
        var view = layer.Add(new PlinkoBallsView { _look = Sprite.White });
        // This ball is listed in the container itself and is never registered, so its own image
        // goes on drawing it.
        var primary = Ball(field, new Vector2(20, 20));
        var container = field.Add(new PlinkoPhysicsWorldContainer
        {
            _ballObjects = [primary],
            _launcherObject = new Node("Plunger").Add(new PlinkoPlungerLauncher { _targetTransform = new Node("Head"), _seatTransform = new Node("Seat") }),
            _worldSpawnTransform = new Node("Spawn"),
            _rootTransform = new Node("Numbers"),
            _extraBalls = view,
        });
        var stack = Enumerable.Range(0, 30).Select(_ => Ball(field, new Vector2(50, 50))).ToList();
        var beside = Ball(field, new Vector2(54, 50));
        foreach (var ball in stack.Append(beside))
            container.RegisterBallObject(ball);

        // The last of the stack still shows on the left of the ball beside it; the board's own ball keeps its look.
        Loop.Step();
        var stacked = FrameRenderer.Capture();
        // The last stacked ball spans 40 to 60 and the one beside it 44 to 64, so a strip 4 wide
        // stays visible. The 29 below it are fully covered.
        Assert.Equal(29, view.LeftOut);
        Assert.True(primary.Node.Get<Image>()!.Enabled);
        // The view draws registered balls, so their own images are off; otherwise each would be
        // drawn twice.
        Assert.All(stack, ball => Assert.False(ball.Node.Get<Image>()!.Enabled));
        Assert.Equal(Color.White, (Color)stacked.GetPixel(46, 50));
        Assert.Equal(Color.White, (Color)stacked.GetPixel(20, 20));

        // Through half-transparent balls the ones beneath show, so none may be skipped. LeftOut is
        // brought up to date by drawing, hence the capture before it is read.
        view.Alpha = 0.5f;
        FrameRenderer.Capture();
        Assert.Equal(0, view.LeftOut);

        // Taking a ball off the board gives it back its own image.
        container.UnregisterBallObject(beside);
        Assert.True(beside.Node.Get<Image>()!.Enabled);
    }

    /// <summary>
    /// A size of 20 gives the radius of 10 that the spans above are worked out with.
    /// </summary>
    private static PlinkoPhysicsWorldObject Ball(Node field, Vector2 at)
    {
        var node = new Node("Ball").Sized(20);
        node.SetParent(field);
        node.Position = at;
        node.Add(new Image { Sprite = Sprite.White });
        return node.Add(new PlinkoPhysicsWorldObject { _model = new BallModel() });
    }
}
