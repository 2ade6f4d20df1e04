/*
 * Drives SegmentsSlicerWindow through its click handlers, with a real LevelEditorManager and undo
 * manager behind it. A slice runs over several steps of Loop, so the tests click, step the loop
 * and then read the window's message, the model's segments and the undo state. Together they pin
 * that a finished slice arrives as one undo step, and that hiding, stopping or loading another
 * level ends a running slice without writing anything.
 */
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.LevelEditor.Panels;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.Tests;

public sealed class SegmentsSlicerWindowTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the run has begun by the time the
    /// root node joins the scene.
    /// </summary>
    private readonly Run _run = Run.Begin();
    private readonly LevelEditorManager _editor;
    private readonly IUndoManager _undo;
    private readonly SegmentsSlicerWindow _window;

    public SegmentsSlicerWindowTests()
    {
        // The window is instantiated from the same container the test resolves from, so what it
        // does to the model and the undo history shows in _editor and _undo.
        var container = new Container();
        container.BindInstance(new LevelEditorSettings());
        container.Bind<UndoManager>().WithInterfaces();
        container.Bind<LevelEditorManager>();
        (_editor, _undo) = (container.Resolve<LevelEditorManager>(), container.Resolve<IUndoManager>());
        var root = Scene.Add(new Node("root"));
        _window = container.Instantiate<SegmentsSlicerWindow>(root);
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void HidingTheWindowStopsTheSliceAndTheNextShowingSaysSo()
    {
        _editor.Model = new BoardConfig(60, 60, 10);
        _window.Show();
        // Adding a row puts it at the end, so Options[^1] is the one just added. Ten segments in
        // four classes on 60 x 60 cells keep the slice busy beyond the three steps below.
        foreach (var (size, count) in new[] { (3, 1), (2, 2), (1, 2), (0, 5) })
        {
            _window.OnAddClicked();
            _window.Options[^1].OnSizeChanged(size, SegmentsSlicerWindow.SIZES[size].Name);
            _window.Options[^1].OnCountChanged(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        _window.OnSliceClicked();
        Loop.Step(3);
        Assert.StartsWith("Slicing: ", _window.Message);
        _window.Hide();
        // Cancelling ends over later steps, so this waits for a message that is neither empty nor
        // progress. That message outlives the hidden time, while the rows do not.
        Loop.StepUntil(() => _window.Message != "" && !_window.Message.StartsWith("Slicing:", StringComparison.Ordinal));

        _window.Show();
        Assert.Equal("Slicing cancelled.", _window.Message);
        Assert.Empty(_editor.Model.Segments);
        Assert.False(_undo.UndoAvailable);
        Assert.Empty(_window.Options);
    }

    [Fact]
    public void ASliceIsOneStepAndABadCountKeepsTheRowsLastOne()
    {
        _editor.Model = new BoardConfig(20, 20, 10);
        _window.Show();
        _window.OnAddClicked();
        _window.OnAddClicked();
        // Text that is no number leaves the count a new row starts with, 1, so the two rows ask
        // for two segments.
        _window.Options[0].OnCountChanged("two");
        Assert.Equal(1, _window.Options[0].Count);

        _window.OnSliceClicked();
        Loop.StepUntil(() => _editor.Model.Segments.Count == 2);
        Assert.Equal("", _window.Message);
        _undo.Undo();
        Assert.Empty(_editor.Model.Segments);

        // A zero does parse, so the row takes it and the refusal comes from the slicer, as the
        // window's message.
        _window.Options[1].OnCountChanged("0");
        _window.OnSliceClicked();
        Loop.StepUntil(() => _window.Message != "");
        Assert.Equal("Segment count must be positive.", _window.Message);
    }

    [Fact]
    public void ASecondSliceWaitsForTheFirstAndStopSaysSoAtOnce()
    {
        _editor.Model = new BoardConfig(60, 60, 10);
        _window.Show();
        _window.OnAddClicked();
        _window.Options[0].OnCountChanged("25");

        // "Slice" again while slicing changes nothing: the first slice runs on to its one step.
        _window.OnSliceClicked();
        Loop.Step();
        _window.OnSliceClicked();
        Loop.StepUntil(() => _editor.Model.Segments.Count > 0);
        Assert.Equal("", _window.Message);
        Assert.Equal(25, _editor.Model.Segments.Count);
        // One undo has to use up the whole history: a second slice started by the extra click
        // would leave another step.
        _undo.Undo();
        Assert.False(_undo.UndoAvailable);

        _window.OnSliceClicked();
        Loop.Step();
        _window.OnStopClicked();
        // Read before the loop steps again, so the click itself must set this text; the final one
        // follows once the slice has ended.
        Assert.Equal("Cancelling...", _window.Message);
        Loop.StepUntil(() => _window.Message != "Cancelling...");
        Assert.Equal("Slicing cancelled.", _window.Message);
        Assert.Empty(_editor.Model.Segments);
        Assert.False(_undo.UndoAvailable);
    }

    [Fact]
    public void AnotherLevelLoadedWhileTheWindowIsOpenIsSlicedFromItsOwnSegments()
    {
        // Shown on a level whose left half is a segment, then another level, without segments, is loaded.
        var first = new BoardConfig(20, 20, 10);
        first.SetSegments([SlicerFixtures.Segment(1, 0, 0, 10, 20)]);
        _editor.Model = first;
        _window.Show();
        // With the first level's segment still counted, 200 cells would be free here, too few for
        // two S at 110 each. Success shows that the window read the new model's segments.
        var second = new BoardConfig(20, 20, 10);
        _editor.Model = second;
        _window.OnAddClicked();
        _window.OnAddClicked();

        _window.OnSliceClicked();
        Loop.StepUntil(() => second.Segments.Count > 0);
        SlicerFixtures.AssertSound(second, [], [.. second.Segments], SlicerFixtures.S, SlicerFixtures.S);
        Assert.Equal(200, Assert.Single(first.Segments).Positions.Count);

        // A level loaded while a slice runs gets nothing of it; the slice reads as cancelled.
        var big = new BoardConfig(60, 60, 10);
        _editor.Model = big;
        _window.Options[0].OnCountChanged("25");
        _window.OnSliceClicked();
        Loop.Step();
        var third = new BoardConfig(60, 60, 10);
        // The other level arrives after one step, while 26 segments are still being placed; both
        // boards must stay empty.
        _editor.Model = third;
        Loop.StepUntil(() => !_window.Message.StartsWith("Slicing:", StringComparison.Ordinal));
        Assert.Equal("Slicing cancelled.", _window.Message);
        Assert.Empty(big.Segments);
        Assert.Empty(third.Segments);
        // The step from slicing the second level is gone as well, so loading a level also empties
        // the undo history.
        Assert.False(_undo.UndoAvailable);
    }
}
