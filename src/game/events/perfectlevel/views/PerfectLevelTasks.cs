/*
 * Pairs tasks with views by position, the first task with the first view. Initialize sets rewards
 * and ticks; UpdateViews changes the ticks alone, so it needs the tasks in the order Initialize
 * had.
 */
namespace Game.PerfectLevel.UI;

/// <summary>The day's tasks in order: finishing today, the place bands and the winner's bonus.</summary>
internal sealed class PerfectLevelTasks : Component
{
    internal Label? _description;
    internal List<PerfectLevelTaskView> _views = [];
    internal string _descriptionKey = "perfectlvl.main";

    public void Initialize(IEnumerable<(Reward Reward, bool Completed)> tasks)
    {
        using var views = _views.GetEnumerator();
        foreach (var (reward, completed) in tasks)
        {
            // Tasks beyond the last view are dropped; views beyond the last task keep what they
            // showed.
            if (!views.MoveNext())
                break;
            views.Current.Initialize(reward, completed);
        }

        _description?.Localized().UpdateKey(_descriptionKey);
    }

    public void UpdateViews(IEnumerable<(Reward Reward, bool Completed)> tasks)
    {
        using var views = _views.GetEnumerator();
        foreach (var (_, completed) in tasks)
        {
            if (!views.MoveNext())
                break;
            views.Current.SetCompleted(completed);
        }
    }
}
