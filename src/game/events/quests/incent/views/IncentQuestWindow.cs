/*
 * Lists the missions and, once open, plays the progress of each row and logs the showing.
 * ShowInitiation spawns the rows from the task manager's list before the base step, and
 * ShowCompletion sets up scrolling after its own base step, then starts the animations. Each row
 * keeps its own record of what was last shown; the window only starts them and handles their
 * failures.
 */
namespace Game.IncentQuests;

/// <summary>The missions, each playing the progress it made since the window last showed it.</summary>
internal sealed class IncentQuestWindow : Window<IncentQuestWindowModel>
{
    internal required ListView _quests;
    internal required ScrollRect _scrollRect;
    internal Node? _scrollBottomMask;

    [Inject] private IncentQuestTaskManager _taskManager = null!;
    [Inject] private IncentQuestTracker _tracker = null!;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await _quests.Spawn(_taskManager.Quests, token);
        await base.ShowInitiation(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        // Scrolling turns on slightly before the content overflows: with a viewport of 880,
        // content taller than 830 is enough. The separator below follows the same answer.
        _scrollRect.Enabled = _scrollRect.Viewport.Height < _scrollRect.Content.Height + 50;
        _scrollBottomMask?.SetActive(_scrollRect.Enabled);
        // Not awaited, so the opening ends without waiting for the rows; it runs on the model's
        // token instead of this method's.
        AnimateProgress(Model.CancellationToken).Forget();
        _tracker.TrackDisplay(Model.PopupType, _taskManager.CompletedCount, _taskManager.Quests.Count);
    }

    private async Task AnimateProgress(CancellationToken token)
    {
        try
        {
            using var scope = ListScope<Task>.Create(out var tasks);
            // All rows start at once, and they are awaited inside the scope because the list
            // belongs to it.
            tasks.AddRange(_quests.ActiveInstances<IncentQuestItemView>().Select(item => item.AnimateProgress(token)));
            await Task.WhenAll(tasks);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            // Nobody awaits this task, so a failure has to be logged here; cancellation is taken
            // as a normal end and stays silent.
            Log.Exception(exception);
        }
    }

    [Template(IncentQuestWindowModel.Address)]
    private static Node Build()
    {
        var intro = Kit.Body("incent.intro", 56).Sized(DialogFrame.ContentWidth, 150);
        var scroll = Kit.Scroll(20).FixedSize(DialogFrame.ContentWidth, 880);
        var mask = Kit.Shape(Palette.Tan, DialogFrame.ContentWidth - 80, 8, 4).Node.Named("ScrollSeparator");
        var dialog = Kit.Dialog("incent.title", intro.Node, scroll.Node, mask);
        return dialog.Add(new IncentQuestWindow
        {
            _quests = scroll.Content.AsList(IncentQuestItemView.Address),
            _scrollRect = scroll,
            _scrollBottomMask = mask,
        });
    }
}
