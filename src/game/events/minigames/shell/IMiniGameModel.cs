namespace Game.MiniGames;

/// <summary>One running instance of a mini-game, as its controller drives it from the production to the disposal.</summary>
internal interface IMiniGameModel
{
    string ID { get; }

    MiniGameStatus Status { get; }

    bool IsExpired { get; }

    /// <summary>Seconds left; -1 for an event that never ends by itself.</summary>
    long Countdown { get; }

    bool IsDisposed { get; }

    CancellationToken CancellationToken { get; }

    /// <summary>Raised as soon as the introduction is queued; cancelled with the model, as are the next two.</summary>
    Task Activation { get; }

    Task Completion { get; }

    Task Conclusion { get; }

    bool Initialize(bool initial);

    /// <summary>Queues the introduction.</summary>
    void Activate();

    /// <summary>Queues the main window, or the result once the event is over.</summary>
    void Display();

    void Complete();

    /// <summary>Cancels everything the model waits for.</summary>
    void Destroy();

    /// <summary>Once nothing holds the mutex: lets go of everything the model registered.</summary>
    Task Dispose();

    IEnumerable<IUIModuleInjection> GetInjections(string context);

    /// <summary>The introducing window, then, if the player chose to start, the hub and the main window.</summary>
    Task Introduce(CancellationToken token);

    /// <summary>The introduction has left the queue, however it ended.</summary>
    void CompleteActivationQueueAction();

    IUILifecycle? ShowEventHub();

    IUILifecycle ShowMainWindow(string source);

    /// <summary>The player has just left the main window.</summary>
    void MarkDisplayed();
}
