/*
 * Tests layout and anchor components on small node trees built in code. Components that follow the
 * frame loop are put in Scene and read after Loop.Step, while layout groups and preferred sizes
 * are computed on detached nodes through Layout. DynamicLayout, PatternLayout and the grid rules
 * are called directly. Adding a component returns that component, which converts to its Node where
 * one is expected, so a fixture can be nested in one expression.
 */
using Core.UI;
using static Core.UI.GridLayoutModificationController;

namespace Gemlace.Game.Tests;

public sealed class LayoutComponentTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void RepeatedAnchorIdsAreNumberedAndTheNewestMatchWins()
    {
        var (first, second, big) = (Target("coins"), Target("coins"), Target("coinsBig"));
        // Three registered ids begin with "coins", so the next one is numbered 3 + 1. "coinsBig"
        // counts as well, and being the newest match it is also what a plain lookup returns.
        Assert.Equal("coins_4", AnchorManager.VerifyId("coins"));
        Assert.Same(big, AnchorManager.GetAnchor("coins"));
        // The number 1 selects the first registered match, not the second.
        Assert.Same(first, AnchorManager.GetAnchor("coins", 1));
        Assert.False(AnchorManager.TryGetAnchor("gems", out _));
        // Arguments are evaluated left to right, so the "default" anchor exists before the lookup
        // of the unknown id falls back to it.
        Assert.Same(Target("default"), AnchorManager.GetAnchor("gems"));

        // With "coins" and "coins_4" left, and one more, the count names a number that is taken.
        var fourth = Target("coins");
        second.SetActive(false);
        // The new target must be found as the newest match while fourth keeps its id, so a clash
        // of numbers may not overwrite the older entry.
        Assert.Same(Target("coins"), AnchorManager.GetAnchor("coins"));
        Assert.Same(fourth, AnchorManager.GetAnchor("coins_4"));

        static Node Target(string id) => Scene.Add(new Node().AddAnchor(id));
    }

    [Fact]
    public void APositionFollowsTheShapeOfTheScreen()
    {
        var changes = 0;
        var position = new DrivenVector3 { _driven = true, _valueB = new Vector2(0, 120), _changed = () => changes++ };
        var node = Scene.Add(new Node().Add(new AspectRatioDependent { _drivenPosition = position }));
        Screen.Size = new Vector2Int(1080, 1920);
        // 1080 by 1920 lands between the two ends: 50 is 5/12 of the 120 in _valueB. Three frames
        // with one notification show that an unchanged result is not reported again.
        Loop.Step(3);

        Assert.Equal(50, node.LocalPosition.Y, 0.01);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void TallChildrenShrinkOnce()
    {
        var parent = Scene.Add(new Node("Parent", new Node().Sized(600), new Node().Sized(600)).Sized(1000));
        parent.Add(new Autoscale { Parent = parent });
        // Two children of 600 need 1200 in a parent of 1000, so each is scaled by 1000 / 1200 =
        // 0.8333 and its height becomes 500. Three frames run so that a shrink repeated in each
        // frame would show.
        Loop.Step(3);

        Assert.Equal(500, parent.Children[0].Height, 0.01);
        Assert.Equal(0.8333, parent.Children[0].LocalScale.X, 0.001);
    }

    [Fact]
    public void CurveOffsetsAddUp()
    {
        var group = Nodes(4).Add(new CurvedLayoutGroup { itemSize = 100, CurveOffset = new Vector2(0, 40) });
        Layout.RebuildNow(group);

        // Four items of 100 centred on zero give X from -150 to 150 in steps of 100. CurveOffset
        // has no X part, so the curve moves only Y, and the outer pair ends 10 above the inner
        // pair.
        Vector2[] expected = [new(-150, -20), new(-50, -30), new(50, -30), new(150, -20)];
        Assert.Equal(expected, group.Node.Children.Select(child => child.LocalPosition));
    }

    [Fact]
    public void SortingOrdersAddUpToTheNearestRoot()
    {
        var leaf = Sorted(2);
        Scene.Add(Sorted(100, root: true).With(Sorted(10, root: true).With(Sorted(5).With(leaf))));
        Loop.Step();

        // 2 + 5 + 10 = 17: the sum includes the nearest root's own order and stops there, so the
        // outer 100 is left out.
        Assert.Equal(17, leaf.Require<Canvas>().Key.Order);

        static Node Sorted(int order, bool root = false) =>
            new Node().Add<Canvas>().Node.Add(new CanvasSortOrderController { _order = order, _root = root });
    }

    [Fact]
    public void SlotsFillGroupsInOrderAndThenEvenly()
    {
        LayoutGroup[] groups = [new Node().Inactive().Add<HorizontalLayoutGroup>(), new Node().Inactive().Add<HorizontalLayoutGroup>()];
        var standIn = new Node();
        var layout = new Node().Add(new DynamicLayout { _groups = groups, _groupSizeLimit = 2, _replaceLayout = standIn });

        // The limit of 2 fills group 0, then group 1; once both are full the children alternate.
        // The query is lazy, so children are added while the comparison enumerates it, and the
        // checks below depend on that having happened.
        Assert.Equal([0, 0, 1, 1, 0, 1], Enumerable.Range(0, 6).Select(_ => layout.AddChild().Parent == groups[0].Node ? 0 : 1));
        Assert.True(groups[1].Node.ActiveSelf && !standIn.ActiveSelf);

        layout.Destroy();
        Assert.True(groups[0].Node is { ActiveSelf: false, Children: [] } && standIn.ActiveSelf);
        Assert.Throws<InvalidOperationException>(new Node().Add(new DynamicLayout { _groups = [] }).AddChild);
    }

    /// <summary>
    /// There are four points. Three children fit loosely, but not when accurately demands an exact
    /// count, and five are too many.
    /// </summary>
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(3, true, false)]
    [InlineData(5, false, false)]
    public void APatternTakesOnlyWhatFits(int count, bool accurately, bool fits)
    {
        var points = Nodes(4).Children;
        Assert.Equal(fits, new PatternLayout { _points = points }.TryApply(Nodes(count).Children, accurately));
        // A refused pattern must not place some of the children: for five the total is 0, not 4.
        Assert.Equal(fits ? count : 0, points.Sum(point => point.Children.Count));
    }

    /// <summary>
    /// 6 and 0 are multiples of 3 and give 7, so an empty grid does not reach the fallback. 4 is
    /// the inclusive upper end of the range 1 to 4 and gives 8. 5 passes neither rule and gets 9.
    /// </summary>
    [Theory]
    [InlineData(6, 7)]
    [InlineData(0, 7)]
    [InlineData(4, 8)]
    [InlineData(5, 9)]
    public void TheFirstPassingRuleAdjustsTheGrid(int elements, int expected)
    {
        var grid = new GridLayoutGroup();
        new GridLayoutModificationController
        {
            _gridLayoutGroup = grid,
            _modifications =
            [
                new(ComparisonOperator.Modulo, 3, [new GridConstraintCount(7)]),
                new(ComparisonOperator.InRange, 1, [new GridConstraintCount(8)], Value2: 4),
            ],
            _fallbackModifiers = [new GridConstraintCount(9)],
        }.Apply(elements);

        Assert.Equal(expected, grid.ConstraintCount);
    }

    /// <summary>
    /// Columns are 100 apart, so a full row sits at -100, 0 and 100. With five children the second
    /// row holds two, at -50 and 50, and the fourth child takes the side of the start corner. Six
    /// children fill the row and nothing shifts.
    /// </summary>
    [Theory]
    [InlineData(5, GridCorner.UpperLeft, -50)]
    [InlineData(5, GridCorner.LowerRight, 50)]
    [InlineData(6, GridCorner.UpperLeft, -100)]
    public void AnIncompleteLineIsCentred(int count, GridCorner corner, float fourthX)
    {
        var grid = Nodes(count).Add(new GridLayoutGroupCentered
        {
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 3,
            StartCorner = corner,
            centerIncompleteLine = true,
        });
        Layout.RebuildNow(grid);

        Assert.Equal(fourthX, grid.Node.Children[3].LocalPosition.X);
    }

    /// <summary>
    /// A cap only lowers the preferred width, and a cap of 0 means no cap, so 350 stays 350.
    /// </summary>
    [Theory]
    [InlineData(200, 350, 200)]
    [InlineData(200, 120, 120)]
    [InlineData(0, 350, 350)]
    public void AConstraintCapsThePreferredWidth(float cap, float wanted, float expected)
    {
        var node = new Node().Preferred(wanted).Add(new LayoutElementConstraint { maxWidth = cap });
        Assert.Equal(expected, Layout.PreferredSize(node, Axis.Horizontal));
    }

    [Fact]
    public void SizeConstraintsFollowTheirSources()
    {
        var source = new Node().Add<RectTransformDimensions>();
        var copy = new Node().Sized(5)
            .Add(new SizeConstraint { _source = source, _dimensions = source, _forceWidth = true, _offsetWidth = 10 });
        var split = new Node().Add(new SplitSizeConstraint { _widthSource = source, _heightSource = copy, _widthOffset = -20 });
        Scene.Add(new Node("Root", source, copy, split));

        // The source is resized after the tree is built, so its followers must pick up the change
        // within one frame. The copy gets 300 + 10 but keeps its own height of 5, since only
        // _forceWidth is set; split gets 300 - 20 and takes its height from the copy.
        source.Sized(300);
        Loop.Step();

        Assert.Equal(new Vector2(310, 5), copy.Node.Size);
        Assert.Equal(new Vector2(280, 5), split.Node.Size);
    }

    [Fact]
    public void TheLongestVisibleTextSetsTheSizeOfItsGroup()
    {
        // The first text is the longest as written but shows only three letters, so tags must not
        // count towards the length.
        string[] texts = ["<color=#ff0000>one</color>", "rather long", "no"];
        var labels = texts
            .Select(text => new Node().Sized(220, 70).Add(new Label { Text = text, Wrap = false, MinFontSize = 10 }))
            .ToList();
        Scene.Add(new Node("Group", [.. labels]).Add(new TextGroup { _labels = labels }));
        Loop.Step();
        var first = labels[1].FittedFontSize;
        Assert.Equal([false, true, false], labels.Select(label => label.AutoSize));

        labels[2].Text = "the longest by far";
        Loop.Step();
        // The longer text needs a smaller font in the same 220 by 70 box, and the other labels
        // must follow it although their own texts did not change.
        Assert.True(labels[2].FittedFontSize < first);
        Assert.Single(labels.Select(label => label.FittedFontSize).Distinct());
    }

    private static Node Nodes(int count) => new("Parent", [.. Enumerable.Range(0, count).Select(_ => new Node())]);
}
