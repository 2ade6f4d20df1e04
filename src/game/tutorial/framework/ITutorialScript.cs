namespace Game.Tutorials;

internal delegate void CompletionDelegate(TutorialScriptDescriptor descriptor, bool success);

/// <summary>A tutorial as its manager sees it. A script runs at most once.</summary>
internal interface ITutorialScript : IDisposable
{
    /// <summary>A trigger has fired, and the script wants to run.</summary>
    event Action<TutorialScriptDescriptor>? Ready;

    event CompletionDelegate? Completed;

    bool IsRunning { get; }

    bool IsBackground { get; }

    /// <summary>From its trigger to the end of its run.</summary>
    bool IsQueued { get; }

    void Initialize(TutorialScriptDescriptor descriptor);

    Task Run(CancellationToken cancellationToken);

    /// <summary>Ends a script that was triggered but will never be run.</summary>
    void Abort();
}
