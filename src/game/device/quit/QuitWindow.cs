/*
 * Handles the answer to the quit question and logs its opening, its hiding and the decision to
 * leave, each with the source that asked.
 */
namespace Core.Quit;

internal sealed partial class QuitWindow : Window<QuitWindowModel>
{
    [Inject] private Telmark _telmark = null!;

    public void Exit()
    {
        // Logged before the model quits the application, since code after that call may not get to
        // run.
        Track("popup_close_game");
        Model.Exit();
    }

    public void Stay() => Hide().Forget();

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        Track("popup_open");
    }

    protected override async Task HideCompletion(CancellationToken token)
    {
        await base.HideCompletion(token);
        Track("popup_hide");
    }

    private void Track(string @event) => _telmark.LogEvent(@event, new OrderedDictionary<string, object?> { ["source"] = Model.Source });
}
