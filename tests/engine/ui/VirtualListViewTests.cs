/*
 * Checks a list that makes rows only for the items in sight and binds them again as it scrolls,
 * together with its selection by click and by code. The callbacks record what the list asks for:
 * BindItem notes which item a row shows, and ShowSelected uses that note to keep the set of items
 * drawn as selected. The constructor gives the list 1000 items and steps a frame, so rows exist
 * when a test begins.
 */
namespace Gemlace.Engine.Tests;

public sealed class VirtualListViewTests : PointerStage
{
    private readonly VirtualListView _list;
    private readonly Dictionary<Node, int> _bound = [];
    private readonly HashSet<int> _shownSelected = [];

    public VirtualListViewTests()
    {
        var content = new Node("Content").Band(Anchor.UpperCenter, 0);
        var panel = Panel(0, 0, 400, 400).With(content);
        var scroll = panel.Add(new ScrollRect { Content = content, Movement = ScrollMovement.Clamped, Inertia = false });
        _list = panel.Add(new VirtualListView
        {
            Scroll = scroll,
            MakeItem = () => new Node("Row").Add<Graphic>().Node,
            BindItem = (row, index) => _bound[row] = index,
            ShowSelected = (row, selected) =>
            {
                // A row has to be bound before it is shown as selected, or this lookup throws.
                if (selected)
                    _shownSelected.Add(_bound[row]);
                else
                    _shownSelected.Remove(_bound[row]);
            },
        });
        _list.SetItemCount(1000);
        Loop.Step();
    }

    [Fact]
    public void OnlyTheRowsInSightExistAndScrollingBindsThemToOtherItems()
    {
        Assert.Equal(6, _list.RowCount);
        Assert.Equal([0, 1, 2, 3, 4, 5], _bound.Values.Order());

        _list.ScrollTo(500);
        Loop.Step();
        Assert.Equal(6, _list.RowCount);
        // The dictionary is keyed by row, so six entries holding the new items mean that the same
        // rows were bound again.
        Assert.Equal([500, 501, 502, 503, 504, 505], _bound.Values.Order());

        _list.SetItemCount(3);
        Loop.Step();
        // Spare rows are kept but switched off.
        Assert.Equal(6, _list.RowCount);
        Assert.Equal(3, _bound.Keys.Count(row => row.ActiveSelf));
    }

    [Fact]
    public void AClickSelectsOneControlAddsOrTakesAwayAndShiftTakesTheRun()
    {
        var changes = 0;
        _list.SelectionChanged += _ => changes++;
        // Heights count from the bottom: 360 hits item 0, 200 item 2 and 120 item 3.
        Click(100, 360);
        Click(100, 200);
        Assert.Equal([2], _list.SelectedIndices);

        Input.PressKey(Key.Control);
        Click(100, 360);
        Click(100, 200);
        Input.ReleaseKey(Key.Control);
        Assert.Equal([0], _list.SelectedIndices);

        Input.PressKey(Key.Shift);
        // The run starts at the item clicked last, 2, even though that click took it out of the
        // selection, and it replaces the 0.
        Click(100, 120);
        Input.ReleaseKey(Key.Shift);
        Assert.Equal([2, 3], _list.SelectedIndices);
        Assert.Equal([2, 3], _shownSelected.Order());
        Assert.Equal(5, changes);

        // 2000 is beyond the last item and is left out.
        _list.SetSelection([7, 2000, 9], notify: false);
        Assert.Equal([7, 9], _list.SelectedIndices);
        Assert.Equal(5, changes);
        _list.MultiSelect = false;
        // With single selection the first index given wins.
        _list.SetSelection([4, 5]);
        Assert.Equal([4], _list.SelectedIndices);
    }
}
