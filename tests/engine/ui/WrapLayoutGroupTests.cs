/*
 * Checks a group that breaks its children into rows, first at the edge of a set width, then under
 * a width limit with centred rows. Children are 100 by 40 with gaps of 10, so three take 320 and
 * four would take 430.
 */
namespace Gemlace.Engine.Tests;

public sealed class WrapLayoutGroupTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ChildrenRunOnToTheNextRowAtTheEdgeAndTheHeightFollowsTheRows()
    {
        var children = Enumerable.Range(0, 5).Select(_ => new Node().Sized(100, 40)).ToArray();
        var group = Scene.Add(new Node("Wrap", children).Sized(350, 0));
        var wrap = group.Add(new WrapLayoutGroup { Spacing = 10, RowSpacing = 10 });
        Layout.RebuildNow(group);

        // Adding the child's own rectangle and taking off the group's gives left edges measured
        // from the group's left edge, whatever the pivots are.
        Assert.Equal([0, 110, 220, 0, 110], children.Select(child => child.Rect.X + child.LocalPosition.X - group.Rect.X));
        Assert.Equal(children[0].LocalPosition.Y - 50, children[3].LocalPosition.Y, 3);
        // Two rows and a gap make 40 + 10 + 40 = 90. At a width of 1000 one row is enough, and
        // five children wish for 5 * 100 + 4 * 10 = 540.
        Assert.Equal(90, wrap.Measure(Axis.Vertical).Preferred);

        group.Width = 1000;
        Layout.RebuildNow(group);
        Assert.Equal(40, wrap.Measure(Axis.Vertical).Preferred);
        Assert.Equal(540, wrap.Measure(Axis.Horizontal).Preferred);
    }

    /// <summary>
    /// Centring gives the left edges: a row of 320 in 375 starts at 27.5, and a row of two, 210
    /// wide, in 320 starts at 55.
    /// </summary>
    [Theory]
    // Six children over two even rows of three; five over a row of three and one of two, each centred.
    [InlineData(6, 375, new float[] { 27.5f, 137.5f, 247.5f, 27.5f, 137.5f, 247.5f })]
    [InlineData(5, 320, new float[] { 0, 110, 220, 55, 165 })]
    // Few enough to stand side by side: one row, as wide as they are.
    [InlineData(3, 320, new float[] { 0, 110, 220 })]
    public void AWidthLimitSharesTheChildrenOutOverEvenCentredRows(int count, float width, float[] lefts)
    {
        var children = Enumerable.Range(0, count).Select(_ => new Node().Sized(100, 40)).ToArray();
        var group = Scene.Add(new Node("Wrap", children).FitContent());
        group.Add(new WrapLayoutGroup { Spacing = 10, RowSpacing = 10, MaxRowWidth = 400, CenterRows = true });
        Layout.RebuildNow(group);

        Assert.Equal(width, group.Size.X);
        Assert.Equal(lefts, children.Select(child => child.Rect.X + child.LocalPosition.X - group.Rect.X));
        Assert.Equal(count > 3 ? 90 : 40, group.Size.Y);
    }
}
