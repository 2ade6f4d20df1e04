namespace Game.Tutorials;

/// <summary>The tutorials' own place for a notice, so that an alert and a tutorial's text don't push each other out.</summary>
internal sealed class TutorialNoticeController : NoticeController
{
    /// <summary>Shows the notice for as long as the task runs, and ends as the task does.</summary>
    public async Task ShowDuring(TutorialNoticeModel notice, Task task)
    {
        ShowNext(notice).Forget();
        try
        {
            await task;
        }
        finally
        {
            notice.Hide();
        }
    }
}
