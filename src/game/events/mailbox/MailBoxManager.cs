/*
 * Holds two lists: the message models, which enter through Register as they initialise, and the
 * handlers, which answer whether an event can be shown now. The queries filter the models afresh
 * at each call, so one that expires or completes stays listed but stops counting, and one that
 * points to an event counts only while some handler can show it.
 */
using Game.ExportedContent;

namespace Game.MailBox;

/// <summary>Keeps the running messages, tells which of them the mail box shows, and sends the player to their events.</summary>
internal sealed class MailBoxManager(EventDispatcher dispatcher) : IMailBoxManager
{
    private readonly List<LoadableNewsMessageModel> _models = [];

    public List<INewsMessageHandler> NewsMessageProviders { get; } = [];

    /// <summary>Every handler that the container binds; live events add theirs as they start.</summary>
    [Inject]
    public void Inject(IReadOnlyList<INewsMessageHandler> handlers) => NewsMessageProviders.AddRange(handlers);

    public void Register(LoadableNewsMessageModel model)
    {
        if (_models.Contains(model))
            return;

        // A special message whose reward is already claimed is completed here instead of listed,
        // and no NOTIFY goes out for it.
        if (model.NewsMessageConfig.AutoOpen && model.Record.RewardClaimed)
        {
            model.Complete(ContentStatus.Success);
            return;
        }

        if (model.IsExpired || model.IsCompleted)
            return;

        _models.Add(model);
        dispatcher.Dispatch(new MailBoxEvent(MailBoxEvent.NOTIFY));
    }

    public void Register(INewsMessageHandler handler) => NewsMessageProviders.Add(handler);

    public void Unregister(INewsMessageHandler handler) => NewsMessageProviders.Remove(handler);

    public List<LoadableNewsMessageModel> GetActiveMessageModels() =>
        _models.FindAll(model => !model.IsExpired && !model.IsCompleted && !model.SpecialCompleted && model.IsTargetEventActive);

    public bool HasMessageWithUnclaimedReward() => _models.Exists(model => IsActive(model) && model.HasUnclaimedRewards);

    public bool HasUnseenMessage() => _models.Exists(model => IsActive(model) && !model.Record.MessageSeen);

    /// <summary>
    /// Sets the UI bit on the listed models, ended ones included, and leaves their other mutex bits
    /// alone.
    /// </summary>
    public void SetUIMutexForModels()
    {
        foreach (var model in _models)
            model.Mutex |= ContentMutex.UI;
    }

    public void RemoveUIMutexFromModels()
    {
        foreach (var model in _models)
            model.Mutex &= ~ContentMutex.UI;
    }

    public bool IsTargetEventActive(string eventId) => NewsMessageProviders.Exists(handler => handler.CanShow(eventId));

    /// <summary>
    /// The first handler in list order that can show the event gets it; with none, nothing happens.
    /// </summary>
    public void GoToLinkedEvent(string eventId) => NewsMessageProviders.Find(handler => handler.CanShow(eventId))?.Show(eventId);

    private static bool IsActive(LoadableNewsMessageModel model) =>
        !model.IsExpired && !model.IsCompleted && !model.SpecialCompleted && model.IsTargetEventActive;
}
