/*
 * Checks UndoManager's history: its length, its batches and its idea of unsaved changes. Edits are
 * small actions that write "undo" or "redo" and their name to a shared journal, so the order of
 * the entries shows what ran and when.
 */
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.Tests;

public sealed class UndoManagerTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly List<string> _journal = [];
    private readonly UndoManager _undo = new(new Container());

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheHistoryKeepsAHundredStepsAndNumbersEveryContentAfresh()
    {
        for (var i = 0; i < 101; i++)
            _undo.AddAction(Edit($"e{i}"));
        for (var i = 0; i < 100; i++)
            _undo.Undo();
        Assert.False(_undo.UndoAvailable);
        // Of the 101 steps e0 to e100 the oldest is dropped, so a hundred undos end at e1.
        Assert.Equal("undo e1", _journal[^1]);

        _undo.Reset();
        _undo.AddAction(Edit("a"));
        // This marks the content after "a" as saved. Undo leaves that content and redo returns to
        // it, which is why the flag goes on and off again.
        _undo.DropUnsavedChanges();
        _undo.Undo();
        Assert.True(_undo.HasUnsavedChanges);
        _undo.Redo();
        Assert.False(_undo.HasUnsavedChanges);
        _undo.Undo();
        _undo.AddAction(Edit("b"));
        // The history is one step deep again, as it was at the save, yet the content differs.
        // Saved state therefore cannot be judged by depth. Adding "b" has also discarded the redo
        // of "a".
        Assert.Equal((true, false, true), (_undo.UndoAvailable, _undo.RedoAvailable, _undo.HasUnsavedChanges));
    }

    [Fact]
    public void ABatchRunsWhenItClosesAndIsUndoneAsOneStepInReverse()
    {
        var undone = 0;
        _undo.OnUndo += () => undone++;
        _undo.BatchStart();
        _undo.AddAction(Edit("dropped"));
        // Starting a batch inside an open one discards what was collected, so "dropped" never
        // reaches the journal.
        _undo.BatchStart();
        _undo.AddAction(Edit("a"));
        _undo.AddAction(Edit("b"));
        Assert.Empty(_journal);
        _undo.BatchStop();
        // The first stop has already closed the batch; this one finds none open and adds nothing.
        _undo.BatchStop();
        _undo.Undo();
        Assert.Equal(["redo a", "redo b", "undo b", "undo a"], _journal);
        Assert.Equal(1, undone);
        // With the history empty, Undo does nothing and does not raise OnUndo.
        _undo.Undo();
        Assert.Equal(1, undone);

        _undo.BatchStart();
        _undo.AddAction(Edit("open"));
        _undo.Reset();
        // Reset also threw away the open batch, so closing it must not bring "open" back.
        _undo.BatchStop();
        Assert.Equal((false, false, false), (_undo.UndoAvailable, _undo.RedoAvailable, _undo.HasUnsavedChanges));
    }

    [Fact]
    public void AChangeOutsideTheHistoryStaysUnsavedUntilSavedOrReset()
    {
        _undo.MarkUnsaved();
        Assert.True(_undo.HasUnsavedChanges);
        _undo.AddAction(Edit("a"));
        _undo.Undo();
        // Undoing "a" returns the history to its start, but the mark was made outside it and stays
        // until a save or reset.
        Assert.True(_undo.HasUnsavedChanges);
        _undo.DropUnsavedChanges();
        Assert.False(_undo.HasUnsavedChanges);
        _undo.MarkUnsaved();
        _undo.Reset();
        Assert.False(_undo.HasUnsavedChanges);
    }

    private Journal Edit(string name) => new(name, _journal);

    private sealed class Journal(string name, List<string> journal) : UndoAction
    {
        public override void Undo() => journal.Add("undo " + name);

        public override void Redo() => journal.Add("redo " + name);
    }
}
