/*
 * Checks scrolling by drag, fling, wheel and code on a view 400 high over content of 2400, which
 * leaves 2000 to scroll. Scrolled reads the content's offset: 0 is the top and it grows towards
 * the end.
 */
namespace Gemlace.Engine.Tests;

public sealed class ScrollRectTests : PointerStage
{
    private readonly ScrollRect _list;

    public ScrollRectTests()
    {
        var content = new Node().Band(Anchor.UpperCenter, 2400);
        _list = Panel(0, 0, 400, 400).With(content).Add(new ScrollRect { Content = content });
    }

    private float Scrolled => _list.Content.AnchoredPosition.Y;

    [Fact]
    public void AFlingCoastsAndStops()
    {
        Press(100, 100);
        // The pointer ends at x 200 and y 300, so it moved 100 sideways and 200 up; only the
        // upward part may reach the content.
        for (var y = 120; y <= 200; y += 20)
            Move(y, y * 2 - 100);
        Assert.Equal(new Vector2(0, 200), _list.Content.AnchoredPosition);

        Release();
        Loop.StepUntil(() => _list.Velocity == Vector2.Zero, 5);
        Assert.InRange(Scrolled, 500, 2000);
    }

    /// <summary>
    /// The drag pulls 200 down from the top. Elastic follows part of the way and springs back to 0,
    /// Clamped does not move, and Unrestricted stays at -200.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Elastic, -150, -50, 0)]
    [InlineData(ScrollMovement.Clamped, 0, 0, 0)]
    [InlineData(ScrollMovement.Unrestricted, -200, -200, -200)]
    public void PullingPastTheEnd(ScrollMovement movement, float least, float most, float rest)
    {
        _list.Movement = movement;
        _list.Inertia = false;
        Press(100, 300);
        Move(100, 100);
        Assert.InRange(Scrolled, least, most);

        Release();
        Loop.StepSeconds(1);
        Assert.Equal(rest, Scrolled, 0.01);
    }

    [Fact]
    public void ACarouselLeavesTheWheelAndUprightDragsToTheListAroundIt()
    {
        var strip = new Node().At(Anchor.LowerLeft).Sized(2000, 2400);
        Panel(0, 0, 400, 2400, _list.Content).With(strip).Add(new ScrollRect { Content = strip, Horizontal = true, Vertical = false });
        Move(100, 100);
        Input.Scroll(new Vector2(0, -1));
        Loop.StepSeconds(1);
        Assert.Equal(_list.WheelStep, Scrolled, 0.01);

        Press(100, 100);
        // The drag goes 10 sideways and 50 up, so it belongs to the outer list, and the strip must
        // not take even the 10.
        Move(90, 150);
        Assert.Equal(_list.WheelStep + 50, Scrolled, 0.01);
        Assert.Equal(0, strip.AnchoredPosition.X);
    }

    [Fact]
    public void CodeScrollsADisabledListInAWindowScaledToNothing()
    {
        _list.Enabled = false;
        _list.Node.Scaled(0);
        Assert.Equal(1, _list.VerticalNormalizedPosition);

        // 1 is the top and 0 the end, so 0.25 is 0.75 * 2000 = 1500, worked out although the view
        // has no size on screen.
        _list.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(1500, Scrolled);
    }
}
