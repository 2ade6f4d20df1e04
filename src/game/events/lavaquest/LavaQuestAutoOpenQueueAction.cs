namespace Game.LavaQuest;

/// <summary>Opens the race screen by itself, a moment after the player is back from a level of the race.</summary>
internal sealed class LavaQuestAutoOpenQueueAction(LoadableLavaQuestModel model, LavaQuestMainWindowModel viewModel) : QueueAction
{
    private const double Delay = 0.5;

    public LoadableLavaQuestModel Model => model;

    public LavaQuestMainWindowModel ViewModel => viewModel;

    /// <summary>The race screen was asked for: an action cut short before it leaves the screen still to be shown.</summary>
    public bool Opened { get; private set; }

    protected override async Task Execute(CancellationToken token)
    {
        if (!model.IsActivated)
            return;

        await Wait.Seconds(Delay, token);
        Opened = true;
        model.ShowMainWindow(viewModel, "auto").Forget();
    }
}
