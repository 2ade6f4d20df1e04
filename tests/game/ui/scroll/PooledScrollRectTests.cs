/*
 * Tests a vertical list that keeps only a few of its items loaded. Each test sets _length if it
 * needs another one, calls Initialize, then drags or jumps and plays frames. The list asks TryGet
 * for items by index and hands them back to a callback that destroys them. Depth combines the
 * index and the place of the first loaded item into one scroll position, so it stays steady while
 * items are swapped in and out.
 */
using System.Diagnostics.CodeAnalysis;
using Core.UI;

namespace Gemlace.Game.Tests;

public sealed class PooledScrollRectTests : IDisposable
{
    /// <summary>
    /// The viewport of 600 shows two items at a time. The 300 that Depth subtracts is a different
    /// number: the viewport's top edge, half of 600 above its centre.
    /// </summary>
    private const float ItemHeight = 300;

    private readonly Run _run = Run.Begin();
    private readonly Node _content = new Node().Band(Anchor.UpperCenter, 0).AsColumn().FitContent(width: false);
    private readonly PooledScrollRect _scroll;
    private int _length = 30;

    public PooledScrollRectTests()
    {
        var viewport = Scene.Add(new Node("Viewport", _content).Sized(400, 600));
        _scroll = viewport.Add(new PooledScrollRect { _viewport = viewport, _content = _content, _poolSize = 4, _poolCapacity = 5 });
    }

    /// <summary>
    /// Follows the order of the children, so Items[0] is expected to be the topmost loaded item.
    /// </summary>
    private List<Item> Items => _content.GetAllInChildren<Item>();

    // How far down the whole list the top of the viewport is.
    private float Depth => Items[0].Index * ItemHeight + Items[0].Node.WorldRect.YMax - 300;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ItemsComeAndGoWithoutAJump()
    {
        Initialize();
        Drag(100, times: 30);
        Assert.Equal(3000, Depth, 0.1);

        var depth = Depth;
        // After the release the list may drift on, but no faster than the last drag step of 100
        // per frame and not backwards. A swap of items that shifted the content by an item's
        // height would break this range.
        for (var frame = 0; frame < 120; frame++, depth = Depth)
        {
            Loop.Step();
            Assert.InRange(Depth - depth, -0.1, 100.1);
        }

        Assert.Equal(4, Items.Count);
        Drag(-100, times: 10);
        Assert.Equal(depth - 1000, Depth, 0.1);
    }

    /// <summary>
    /// Three items are 900 high in a viewport of 600, so the list rests between 0 and 300. One item
    /// is shorter than the viewport, so its only resting place is 0.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 300)]
    [InlineData(3, -100, 0)]
    [InlineData(1, 100, 0)]
    public void PastAnEndTheListIsPulledBack(int length, float step, float rest)
    {
        _length = length;
        Initialize();
        Drag(step, times: 6);
        Loop.StepSeconds(2);

        Assert.Equal(rest, Depth, 0.01);
    }

    [Fact]
    public void AnIndexIsCentredAlsoAfterScrollingUp()
    {
        var log = new LogRecorder();
        Initialize();
        Loop.Finish(_scroll.SetIndex(10));
        // The item before the target is loaded too, which puts index 10 second in the pool of
        // four.
        Assert.Equal([9, 10, 11, 12], Items.Select(item => item.Index));
        Assert.Equal(0, Items[1].Node.Position.Y, 0.01);

        Drag(-100, times: 3);
        Loop.Finish(_scroll.ScrollToIndex(11, Vector2.Zero, instant: false));
        Assert.Equal(0, Items.Single(item => item.Index == 11).Node.Position.Y, 0.01);

        // Index 25 is outside the loaded items. ScrollToIndex moves only among those and reports
        // the miss in the log, whereas SetIndex loads around its target.
        Loop.Finish(_scroll.ScrollToIndex(25, Vector2.Zero, instant: true));
        Assert.True(log.Contains("Item with index 25 not found in pool."));
    }

    // The first item cannot come to the middle: the list stays at its top, where a target past it carried the content
    // out for a frame and the pull back bounced it in again.
    [Theory]
    [InlineData(30, false)]
    [InlineData(30, true)]
    [InlineData(1, false)]
    public void AScrollToAnItemNearTheTopStopsAtTheTop(int length, bool instant)
    {
        _length = length;
        Initialize();
        var scroll = _scroll.ScrollToIndex(0, Vector2.Zero, instant);
        // Centring item 0 would need a depth of 150 - 300 = -150. The check comes before each
        // step, so even a single frame away from 0 is caught.
        for (var frame = 0; frame < 60; frame++)
        {
            Assert.Equal(0, Depth, 0.01);
            Loop.Step();
        }

        Assert.True(scroll.IsCompletedSuccessfully);
    }

    [Fact]
    public void OverlappingReloadsLeaveOneSetOfItems()
    {
        Initialize();
        // Both reloads start before a frame is played. If each one added its own items, eight
        // would remain instead of four.
        Loop.Finish(Task.WhenAll(_scroll.Reload(), _scroll.Reload()));

        Assert.Equal([0, 1, 2, 3], Items.Select(item => item.Index));
    }

    [Fact]
    public void OfTwoOverlappingJumpsTheLaterOneHolds()
    {
        Initialize();
        Loop.Finish(Task.WhenAll(_scroll.SetIndex(10), _scroll.SetIndex(20)));

        Assert.Equal([19, 20, 21, 22], Items.Select(item => item.Index));
        Assert.Equal(0, Items[1].Node.Position.Y, 0.01);
    }

    [Fact]
    public void AJumpOvertakenByAReloadGivesWayQuietly()
    {
        Initialize();
        // The reload starts last and decides the outcome: the items begin at 0 again, and the
        // overtaken jump may not move the content afterwards.
        Loop.Finish(Task.WhenAll(_scroll.SetIndex(10), _scroll.Reload()));

        Assert.Equal([0, 1, 2, 3], Items.Select(item => item.Index));
        Assert.Equal(0, _content.AnchoredPosition.Y, 0.01);
    }

    [Fact]
    public void AJumpPastTheEndFailsAndKeepsWhatItLoaded()
    {
        Initialize();
        var jump = _scroll.SetIndex(30);
        // The last index is 29. The jump loads that item, the one before its target, and then
        // fails on 30. Frames are stepped so that the failure can be read from the task, where it
        // is wrapped in an AggregateException.
        Loop.StepSeconds(0.1f);

        Assert.IsType<InvalidOperationException>(jump.Exception?.InnerException);
        Assert.Equal([29], Items.Select(item => item.Index));
    }

    /// <summary>
    /// TryGet reads _length when it is called, so a test sets the length before this. Released
    /// items are destroyed at once and do not linger in Items.
    /// </summary>
    private void Initialize() => _scroll.Initialize(TryGet, item => item.Node.DestroyNow());

    private bool TryGet(int index, [NotNullWhen(true)] out IPooledScrollRectItem? item)
    {
        item = index >= 0 && index < _length ? new Node().Sized(400, ItemHeight).Add(new Item(index)) : null;
        return item is not null;
    }

    /// <summary>
    /// Each delta gets a frame of its own, and a positive step moves down the list. No frame
    /// follows the last delta, so Depth can be read before any drift sets in.
    /// </summary>
    private void Drag(float step, int times)
    {
        var pointer = new PointerEvent { Delta = new Vector2(0, step) };
        _scroll.OnBeginDrag(pointer);
        for (var i = 0; i < times; i++)
        {
            Loop.Step();
            _scroll.OnDrag(pointer);
        }

        _scroll.OnEndDrag(pointer);
    }

    private sealed class Item(int index) : Component, IPooledScrollRectItem
    {
        public int Index => index;
    }
}
