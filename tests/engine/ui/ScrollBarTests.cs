/*
 * Checks that a scroll bar's handle mirrors a scroll view, that a press on the bar scrolls it, and
 * that the handle hides when nothing can scroll.
 */
namespace Gemlace.Engine.Tests;

public sealed class ScrollBarTests : PointerStage
{
    [Fact]
    public void TheHandleShowsTheShareInSightAndPressingTheBarScrollsThere()
    {
        var content = new Node("Content").Band(Anchor.UpperCenter, 1600);
        var scroll = Panel(0, 0, 400, 400).With(content).Add(new ScrollRect { Content = content, Inertia = false, Movement = ScrollMovement.Clamped });
        var handle = new Node("Handle");
        var bar = Panel(400, 0, 40, 400).With(handle).Add(new ScrollBar { Scroll = scroll, Handle = handle });
        Loop.Step();
        // 400 of 1600 in sight is a quarter, so at the top the handle spans 0.75 to 1.
        Assert.Equal(0.25f, bar.Size, 3);
        Assert.Equal((0.75f, 1f), (handle.AnchorMin.Y, handle.AnchorMax.Y));

        Click(420, 5);
        Loop.Step();
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 2);
        Assert.Equal((0f, 0.25f), (handle.AnchorMin.Y, handle.AnchorMax.Y));

        // Content of 300 fits the view of 400.
        content.Height = 300;
        Loop.Step();
        Assert.False(handle.ActiveSelf);
        bar.AlwaysShown = true;
        Loop.Step();
        Assert.True(handle.ActiveSelf);
    }
}
