/*
 * Checks a dropdown from the click that opens it to the choice that closes it, and what it tells
 * listeners on the way. The constructor builds a caption, an empty list node and a factory for
 * option rows, sets three options and steps one frame, so each test starts closed with nothing
 * chosen. ValueChanged calls are gathered in _heard, which lets a test prove silence as well as
 * notice.
 */
namespace Gemlace.Engine.Tests;

public sealed class DropdownTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly Dropdown _dropdown;
    private readonly Node _list = new("List");
    private readonly List<(int, string)> _heard = [];

    public DropdownTests()
    {
        var caption = new Node("Caption").Add<Label>();
        _dropdown = Scene.Add(new Node("Dropdown", caption.Node, _list)).Add(new Dropdown
        {
            Caption = caption,
            List = _list,
            MakeOption = () => new Node("Option", new Node("Text").Add<Label>().Node).Add<Button>().Node,
        });
        _dropdown.Node.FinishBuilding();
        _dropdown.SetOptions(["Easy", "Hard", "Paid"]);
        _dropdown.ValueChanged += (index, text) => _heard.Add((index, text));
        Loop.Step();
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AClickOpensTheChoicesAndPickingOneClosesThemAndTells()
    {
        // No choice is index -1 with an empty caption.
        Assert.Equal((-1, "", false), (_dropdown.Index, _dropdown.Caption.Text, _dropdown.IsOpen));
        _dropdown.Press();
        Assert.True(_dropdown.IsOpen);
        Assert.Equal(["Easy", "Hard", "Paid"], _list.Children.Select(row => row.GetInChildren<Label>()!.Text));

        _list.Children[1].Require<Button>().Press();
        Assert.Equal((1, "Hard", false), (_dropdown.Index, _dropdown.Caption.Text, _dropdown.IsOpen));
        Assert.Equal([(1, "Hard")], _heard);
    }

    [Fact]
    public void CodeCanChooseQuietlyAndAChoiceThatGoesIsCleared()
    {
        _dropdown.SetValueWithoutNotify(2);
        Assert.Equal("Paid", _dropdown.Caption.Text);
        // Value already is 2, so this tells nobody; 9 lies outside the three options, so it clears
        // the choice to -1 and is the one change heard.
        _dropdown.Value = 2;
        _dropdown.Value = 9;
        Assert.Equal([(-1, "")], _heard);

        _dropdown.SetValueWithoutNotify(2);
        // Index 2 does not exist in a list of one, so the choice is dropped, yet _heard still
        // holds just the earlier entry.
        _dropdown.SetOptions(["Easy"]);
        Assert.Equal((-1, ""), (_dropdown.Index, _dropdown.Caption.Text));
        Assert.Single(_heard);
    }
}
