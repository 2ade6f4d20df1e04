namespace Game.LavaQuest;

/// <summary>Opens the race screen by itself, a moment after the player is back from a level of the race.</summary>
internal sealed class LavaQuestAutoOpenQueueAction(LoadableLavaQuestModel model, LavaQuestMainWindowModel viewModel) : QueueAction
{
    private const double Delay = 0.5;

    public LoadableLavaQuestModel Model => model;

    public LavaQuestMainWindowModel ViewModel => viewModel;

    protected override async Task Execute(CancellationToken token)
    {
        if (!model.IsActivated)
            return;

        await Wait.Seconds(Delay, token);
        model.ShowMainWindow(viewModel, "auto").Forget();
    }
}
