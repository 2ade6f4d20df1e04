/*
 * Checks how layout groups share out space, and that rebuilding changed branches ends in the same
 * sizes as rebuilding everything. Some tests lay out a loose tree at once with Layout.RebuildNow;
 * the others add it to the scene and let Loop.Step settle it within a frame. Expected sizes are
 * sums of child sizes, gaps and padding, so a changed number in a tree has to be carried into its
 * assertion. CountingController shows which branches a rebuild visited.
 */
namespace Gemlace.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Two gaps of 10 come off the width first. At 1000 the rest is 980: 100 and the preferred 300
    /// are met, and 580 goes to the flexible child. At 320 the rest is 300, so the middle child
    /// gets 200 of its wish and the flexible one nothing. At 100 the least sizes 100 and 100 are
    /// kept, although the row then overflows.
    /// </summary>
    [Theory]
    [InlineData(1000, 300, 580)]
    [InlineData(320, 200, 0)]
    [InlineData(100, 100, 0)]
    public void ARowSharesOutItsWidth(float width, float wishful, float flexible)
    {
        var row = new Node("Row", new Node().Sized(100), new Node().AtLeast(100).Preferred(300), new Node().Sized(70).Flexible())
            .Sized(width, 50).AsRow(spacing: 10);

        Layout.RebuildNow(row);

        Assert.Equal([100, wishful, flexible], row.Children.Select(child => child.Width));
    }

    // A maximum holds against spare room, a wish, a least size and a stretching group, and the group fits the capped child.
    [Theory]
    [InlineData("flexible", 310)]
    [InlineData("preferred", 310)]
    [InlineData("least", 310)]
    [InlineData("expanded", 310)]
    [InlineData("under the maximum", 200)]
    public void AMaximumCapsWhatAChildIsGiven(string wish, float height)
    {
        var child = new Node().Sized(100, 50).AtMost(height: 310);
        // Each case pushes the child past 310 in a column 1000 high by a different route;
        // "expanded" leaves the child alone because the group's ExpandHeight does the pushing. The
        // last case wishes for 200 and must get it, which shows that the maximum is no fixed size.
        _ = wish switch
        {
            "flexible" => child.Flexible(0, 1),
            "preferred" => child.Preferred(height: 500),
            "least" => child.AtLeast(height: 800),
            "expanded" => child,
            _ => child.Preferred(height: 200),
        };
        var column = new Node("Column", child).Sized(300, 1000).Add(new VerticalLayoutGroup { ExpandHeight = wish == "expanded" }).Node;
        // The child wishes for 500 but may have 310, and the fitted column must take the capped
        // height, or 190 of empty space would remain.
        var fitted = new Node("Fitted", new Node().Preferred(height: 500).AtMost(height: 310)).AsColumn().FitContent();

        Layout.RebuildNow(column);
        Layout.RebuildNow(fitted);

        Assert.Equal(height, child.Height);
        Assert.Equal(310, fitted.Height);
    }

    [Fact]
    public void NestedGroupsAndWrappedTextSettleInOneFrameAndFollowChanges()
    {
        var icon = new Node().Sized(80);
        var row = new Node("Row", icon, new Node().Sized(40)).AsRow();
        var text = new Node().Add(new Label { Text = "several words that need more than one line", FontSize = 40 });
        // The badge must neither be moved by the column nor add a child and a gap to its height.
        var badge = new Node().At(7, 7).IgnoreLayout();
        var column = Scene.Add(new Node("Column", row, text, badge).Sized(300, 0).AsColumn(10, padding: 20).FitContent(width: false));

        Loop.Step();
        Assert.Equal(new Vector2(120, 80), row.Size);
        // The column is 300 wide with 20 of padding on either side, which leaves 260 and makes the
        // text wrap.
        Assert.Equal(260, text.Node.Width);
        Assert.True(text.Node.Height > 80);
        // 130 is padding 20 + row 80 + gap 10 + padding 20; the text height is added as measured,
        // since it depends on the font.
        Assert.Equal(130 + text.Node.Height, column.Height, 0.01);
        Assert.Equal(column.WorldRect.YMax - 20, row.WorldRect.YMax, 0.01);
        Assert.Equal(new Vector2(7), badge.AnchoredPosition);

        // An inactive child takes its gap with it: 20 + 80 + 20 = 120.
        text.Node.SetActive(false);
        Loop.Step();
        Assert.Equal(120, column.Height);

        // The icon sits two levels down, so its new height has to pass through the row to reach
        // the column: 20 + 200 + 20 = 240.
        icon.Sized(200);
        Loop.Step();
        Assert.Equal(240, column.Height);
    }

    [Fact]
    public void AnExpandedChildDoesNotKeepItsGroupWide()
    {
        var wide = new Node().Preferred(500, 10);
        var rule = new Node().Sized(0, 4);
        var column = Scene.Add(new Node("Column", wide, rule).FitContent().Add(new VerticalLayoutGroup { ExpandWidth = true }));
        // The first frame stretches the rule to 500. If that given width then counted as the
        // rule's own wish, the column could not shrink to 200 in the second frame.
        Loop.Step();
        wide.Preferred(200, 10);
        Loop.Step();

        Assert.Equal((200, 200), (column.Width, rule.Width));
    }

    /// <summary>
    /// Cells of 100 with gaps of 10 lie 110 apart. The flexible grid fits three columns in 320, so
    /// the fifth cell is second in the second row. With two columns counted from the right it opens
    /// the third row in the right-hand column, at 110 and -220. With two rows filled upwards it
    /// opens the third column in the bottom row, at 220 and -110.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, Axis.Horizontal, GridCorner.UpperLeft, 110, -110)]
    [InlineData(GridConstraint.FixedColumnCount, Axis.Horizontal, GridCorner.UpperRight, 110, -220)]
    [InlineData(GridConstraint.FixedRowCount, Axis.Vertical, GridCorner.LowerLeft, 220, -110)]
    public void AGridPlacesItsFifthCell(GridConstraint constraint, Axis axis, GridCorner corner, float x, float y)
    {
        // The pivot at the upper left makes AnchoredPosition the cell's upper left corner, so the
        // expected numbers are whole steps with y negative downwards.
        var grid = new Node("Grid", [.. Enumerable.Range(0, 5).Select(_ => new Node().Pivoted(0, 1))]).Sized(320);
        grid.Add(new GridLayoutGroup
        {
            Constraint = constraint,
            StartAxis = axis,
            StartCorner = corner,
            Spacing = new Vector2(10),
            ChildAlignment = Anchor.UpperLeft,
        });

        Layout.RebuildNow(grid);

        Assert.Equal(new Vector2(x, y), grid.Children[4].AnchoredPosition);
    }

    [Fact]
    public void AnAspectFitterFollowsItsParent()
    {
        var picture = new Node().KeepAspect(2);
        var frame = Scene.Add(new Node("Frame", picture).Sized(400));
        // The picture keeps a width of twice its height and stays inside the frame: 400 by 400
        // gives 400 by 200, and 400 by 100 is bound by height and gives 200 by 100.
        Loop.Step();
        Assert.Equal(new Vector2(400, 200), picture.Size);

        frame.Height = 100;
        Loop.Step();
        Assert.Equal(new Vector2(200, 100), picture.Size);
    }

    // A long list rebuilt for one changed item must not lay out every other item again: each rebuild passes by the
    // branches in which nothing asked for one, and still carries a change up through every group above it.
    [Fact]
    public void ARebuildLaysOutOnlyTheBranchesThatChanged()
    {
        var rows = Enumerable.Range(0, 4).Select(_ => new Node("Row", new Node().Sized(50), new Node("Deep", new Node().Sized(30)).AsRow()).AsRow()).ToList();
        // The counter sits on the inner "Deep" group, so it rises only when a rebuild goes down
        // into that row.
        var counters = rows.Select(row => row.Children[1].Add(new CountingController())).ToList();
        var list = Scene.Add(new Node("List", [.. rows]).Sized(400, 0).AsColumn(10).FitContent(width: false));
        Loop.Step();
        Assert.Equal(4 * 50 + 3 * 10, list.Height);
        // ToList takes the numbers now; a lazy query would read the counters again at each
        // comparison and prove nothing.
        var before = counters.Select(counter => counter.Arranged).ToList();

        // The change is three levels below the list, and 90 has to come up through Deep and its
        // row: 3 * 50 + 90 + 3 * 10 = 270.
        rows[2].Children[1].Children[0].Sized(30, 90);
        Loop.Step();
        Assert.Equal(3 * 50 + 90 + 3 * 10, list.Height);
        Assert.Equal(90, rows[2].Height);
        Assert.True(counters[2].Arranged > before[2]);
        Assert.Equal([before[0], before[1], before[3]], new[] { 0, 1, 3 }.Select(i => counters[i].Arranged));

        // An item taken in is laid out at once, and the list has its true size before the frame ends.
        var added = new Node("Row", new Node().Sized(70)).AsRow();
        added.SetParent(list);
        // UpdateNow settles the list without a frame step: the new row adds 70 and a fourth gap,
        // giving 350, while the untouched rows keep their counts.
        Layout.UpdateNow(list);
        Assert.Equal(3 * 50 + 90 + 70 + 4 * 10, list.Height);
        Assert.Equal(70, added.Height);
        Assert.Equal([before[0], before[1], before[3]], new[] { 0, 1, 3 }.Select(i => counters[i].Arranged));

        // A full rebuild still reaches everything.
        Layout.RebuildNow(list);
        Assert.All(counters, counter => Assert.True(counter.Arranged > before[counters.IndexOf(counter)]));
    }

    // What a rebuild of only the changed branches settles on is what a rebuild of everything would: a change is never
    // passed by, wherever the node that changed has been or however it came back.
    [Theory]
    [InlineData("words changed")]
    [InlineData("words changed while asleep")]
    [InlineData("words changed in a list asleep")]
    [InlineData("moved in from another list asleep")]
    [InlineData("moved in from another list awake")]
    [InlineData("width of the list changed")]
    public void ARebuildOfTheChangedBranchesSettlesWhereAFullOneWould(string change)
    {
        static Label Words(string text) => new Node().Add(new Label { Text = text, FontSize = 30 });
        static Node List(params Node[] rows) => Scene.Add(new Node("List", rows).Sized(300, 0).AsColumn(10).FitContent(width: false));
        var label = Words("short");
        var row = new Node("Row", new Node().Sized(40), label.Node).AsRow(10).FitContent(width: false);
        var moved = change.StartsWith("moved", StringComparison.Ordinal);
        // In the "moved" cases the row starts in the second list and a plain box holds its place
        // here, so the row's arrival changes this list's height.
        var list = List(new Node().Sized(60), moved ? new Node().Sized(20) : row);
        List(moved ? row : new Node().Sized(20));
        Loop.Step();
        var before = list.Height;

        switch (change)
        {
            case "words changed":
                label.Text = "several words that need more than one line of the row";
                break;
            case "words changed while asleep":
                label.Node.SetActive(false);
                // The frame in between lays the list out without the label, so the new words are
                // set while the label has no part in the layout.
                Loop.Step();
                label.Text = "several words that need more than one line of the row";
                label.Node.SetActive(true);
                break;
            case "words changed in a list asleep":
                list.SetActive(false);
                label.Text = "several words that need more than one line of the row";
                Loop.Step();
                list.SetActive(true);
                break;
            case "moved in from another list asleep":
                row.SetActive(false);
                label.Text = "several words that need more than one line of the row";
                row.SetParent(list);
                row.SetActive(true);
                break;
            case "moved in from another list awake":
                label.Text = "several words that need more than one line of the row";
                // The row settles in its old list first and arrives with nothing left to ask for;
                // being taken in must itself cause the new list to be laid out.
                Loop.Step();
                row.SetParent(list);
                break;
            default:
                list.Width = 200;
                label.Text = "several words that need two lines";
                break;
        }
        Loop.Step();
        // The sizes are copied before the full rebuild, which then has to leave them as they are.
        var settled = (list.Height, row.Size, label.Node.Size);

        Layout.RebuildNow(list);
        Assert.Equal((list.Height, row.Size, label.Node.Size), settled);
        // Without this a rebuild that ignored the change could pass, as long as the full one
        // ignored it too.
        Assert.NotEqual(before, settled.Height);
    }

    private sealed class CountingController : LayoutController
    {
        /// <summary>
        /// Arrange is called for an axis, so one layout can add more than one. Compare with an
        /// earlier count instead of expecting an exact number.
        /// </summary>
        public int Arranged { get; private set; }

        public override void Arrange(Axis axis) => Arranged++;
    }
}
