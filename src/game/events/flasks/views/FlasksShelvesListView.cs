/*
 * Routes calls from the stage to a single shelf by index and scrolls to a shelf on request. An
 * index without a shelf is harmless: actions do nothing, IsCorrect answers false and the tasks
 * come back already completed.
 */
namespace Game.Flasks;

/// <summary>The shelves of the stage inside their scroll area, the attempt in play first.</summary>
internal sealed class FlasksShelvesListView : ListView
{
    internal required ScrollRect _scrollView;

    public Task Initialize(CancellationToken token) => CenterToStage(0, token);

    /// <summary>
    /// Searches by the model's ShelfIndex, whereas GetShelfView goes by position in the active
    /// list, so the two agree only while shelves are listed in index order.
    /// </summary>
    public Task CenterToStage(int stageIndex, CancellationToken token = default) =>
        GetAll().Find(view => view.Model.ShelfIndex == stageIndex) is { } target
            ? _scrollView.ScrollToCenter(target.Node, 0, Ease.Linear, token)
            : Task.CompletedTask;

    public FlasksShelfView? GetFirstShelfView() => GetAll().FirstOrDefault();

    /// <summary>
    /// With three shelves, 0 to 2 give a view, while -1 and 3 give null.
    /// </summary>
    public FlasksShelfView? GetShelfView(int shelfIndex) => GetAll() is var all && shelfIndex >= 0 && shelfIndex < all.Count ? all[shelfIndex] : null;

    public bool IsCorrect(int shelfIndex) => GetShelfView(shelfIndex)?.IsCorrect() ?? false;

    public void PlaceEntry(int shelfIndex, int segmentIndex, int entryIndex, byte id) => GetShelfView(shelfIndex)?.PlaceEntry(segmentIndex, entryIndex, id);

    public void RemoveEntry(int shelfIndex, int segmentIndex, int selectionIndex, byte id) =>
        GetShelfView(shelfIndex)?.RemoveEntry(segmentIndex, selectionIndex, id);

    public void CheckSelectionData(int shelfIndex) => GetShelfView(shelfIndex)?.CheckSelectionData();

    public Task CheckSelection(int shelfIndex) => GetShelfView(shelfIndex)?.CheckSelection() ?? Task.CompletedTask;

    private List<FlasksShelfView> GetAll() => ActiveInstances<FlasksShelfView>();
}
