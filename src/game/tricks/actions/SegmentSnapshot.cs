namespace Game.Tricks;

/// <summary>The diamonds of the active segment and of the stash, for a trick that may have to undo itself.</summary>
internal sealed class SegmentSnapshot(BoardModel model)
{
    private readonly List<BlockModel> _cells = [.. model.GetCells(model.ActiveSegment).Select(cell => cell.GetBlock())];
    private readonly List<BlockType> _stash = [.. model.Stash.Blocks];
    private readonly bool _stashWasSelected = model.Stash.IsSelected;

    public void Restore()
    {
        _cells.ForEach(model.SetBlock);
        model.Stash.Clear();
        model.Stash.Add(_stash);
        if (_stashWasSelected)
            model.Stash.ToggleSelection();
    }
}
