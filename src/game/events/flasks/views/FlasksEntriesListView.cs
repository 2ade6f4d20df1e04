/*
 * Finds a flask's view among the active ones, by place or by id, and plays its hiding or showing;
 * with no such view the task is already complete.
 */
namespace Game.Flasks;

/// <summary>The row of the stage's flasks.</summary>
internal sealed class FlasksEntriesListView : ListView
{
    public List<FlasksEntryView> GetAllActiveInstances() => ActiveInstances<FlasksEntryView>();

    public FlasksEntryView? GetView(int index) => GetAllActiveInstances().Find(view => view.Model.Index == index);

    public FlasksEntryView? GetView(byte id) => GetAllActiveInstances().Find(view => view.Model.Id == id);

    public Task RemoveEntry(int index) => GetView(index)?.PlayHide() ?? Task.CompletedTask;

    public Task PlaceEntry(byte id) => GetView(id)?.PlayShow() ?? Task.CompletedTask;
}
