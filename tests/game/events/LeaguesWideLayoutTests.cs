/*
 * Checks how LeaguesWideLayout rearranges a tab as its window changes size. At a width of 3400,
 * above the WideFrom of 2900, the pieces listed in Beside move into the side node and the board
 * stands next to it; at 1440 they go back among the tab's children in their first order. Each size
 * is followed by a few loop steps before any result is read.
 */
using Core.UI;
using Game.Leagues;

namespace Game.Tests;

public sealed class LeaguesWideLayoutTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AWideWindowLaysTheBoardBesideTheRestAndATallOneStacksThemAgainInTheirOrder()
    {
        var window = Scene.Add(new Node("Window").Sized(3400, 1900));
        var (head, board, text, ladder) = (Piece("Head", 1100, 230), Piece("Board", 1300, 600).Flexible(0, 1), Piece("Text", 600, 60), Piece("Ladder", 1000, 200));
        var side = new Node("Side").AsColumn(40).Inactive();
        // The tab fills the portrait column, which keeps its width however wide the window.
        var tab = new Node("Tab", side, head, board, text, ladder).Stretch();
        window.With(new Node("Column", tab).Sized(Kit.CanvasWidth, 1500).At(Anchor.MiddleCenter));
        var column = tab.Add(new VerticalLayoutGroup { Spacing = 30 });
        // The row group starts disabled and the side node inactive, so the tree begins stacked and
        // the first steps have to switch it.
        var row = tab.Add(new HorizontalLayoutGroup { Spacing = 160, Enabled = false });
        var layout = tab.Add(new LeaguesWideLayout { Column = column, Row = row, Side = side, Beside = [head, text, ladder], WideFrom = 2900, Window = window });
        Loop.Step(3);

        Assert.True(layout.IsWide);
        Assert.Equal(["Side", "Board"], tab.Children.Select(child => child.Name));
        Assert.Equal(["Head", "Text", "Ladder"], side.Children.Select(child => child.Name));
        // The board takes the tab's whole height, and the tab the window's width.
        Assert.Equal(1500, board.Height, 0.5);
        Assert.Equal(3400, tab.Width, 0.5);

        window.Size = new Vector2(1440, 2560);
        Loop.Step(3);

        Assert.False(layout.IsWide);
        Assert.False(side.ActiveSelf);
        Assert.Equal(["Side", "Head", "Board", "Text", "Ladder"], tab.Children.Select(child => child.Name));
        Assert.Equal(Kit.CanvasWidth, tab.Width, 0.5);
        // Stacked again, the board shares the column's 1500 with the head's 230, so it must stay
        // below 1270.
        Assert.True(board.Height < 1500 - 230);
    }

    private static Node Piece(string name, float width, float height) => new Node(name).Sized(width, height).Preferred(width, height);
}
