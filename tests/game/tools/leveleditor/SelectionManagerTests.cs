/*
 * Checks how SelectionManager changes its set on plain clicks, on clicks with Control held and on
 * removal of invalid objects. Each test compares two views that can differ: the manager's own list
 * and the Selected flag it sets on the pieces through SetSelect. Piece is both the selectable
 * object and its own model, so one instance serves either lookup.
 */
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Processors;

namespace Game.Tests;

public sealed class SelectionManagerTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly SelectionManager _selection = new();
    private readonly Piece _x = new(1);
    /// <summary>
    /// The different kind lets GetSelectedModels pick this piece out of a mixed selection.
    /// </summary>
    private readonly Piece _y = new(2) { Kind = LevelObjectType.Stash };

    public void Dispose() => _run.Dispose();

    [Fact]
    public void APlainClickSelectsOneAndOnASelectedObjectLeavesNothing()
    {
        _selection.Select(_x);
        _selection.Select(_y);
        Assert.Equal([_y], _selection.GetSelected());
        Assert.Equal((_y, false), (_selection.FirstSelection, _x.Selected));

        _selection.AddToSelect(_x);
        Assert.True(_selection.IsMultiSelect);
        Assert.Equal([_y.Model], _selection.GetSelectedModels(LevelObjectType.Stash));
        // With both pieces selected, a plain click on one of them clears the whole selection, not
        // just that piece.
        _selection.Select(_x);
        Assert.Equal((false, false, false), (_selection.HasSelection, _x.Selected, _y.Selected));
        Assert.Null(_selection.FirstSelection);
        // Selecting null with nothing selected must be accepted without an exception.
        _selection.Select(null);
    }

    [Fact]
    public void WithControlHeldAClickAddsOrTakesAway()
    {
        Input.PressKey(Key.Control);
        // The step lets the key press take effect before the first click.
        Loop.Step();
        _selection.Select(_x);
        _selection.Select(_y);
        // The second click on x takes it out, so FirstSelection moves on to y.
        _selection.Select(_x);
        Assert.Equal([_y], _selection.GetSelected());
        Assert.Same(_y, _selection.FirstSelection);

        _y.Valid = false;
        _selection.CheckInvalidObjects();
        // An invalid object is dropped from the list without SetSelect(false), so its own flag
        // stays true.
        Assert.Equal((false, true), (_selection.HasSelection, _y.Selected));
        Assert.Null(_selection.FirstSelection);
    }

    private sealed class Piece(int id) : ISelectable, ILevelObject
    {
        public LevelObjectType Kind { get; init; } = LevelObjectType.Cell;

        public bool Selected { get; private set; }

        public bool Valid { get; set; } = true;

        public Node Transform { get; } = new($"piece {id}");

        public ILevelObject Model => this;

        public int ID => id;

        public LevelObjectType ObjectType => Kind;

        public void SetSelect(bool selected) => Selected = selected;

        public bool IsValidObject() => Valid;
    }
}
