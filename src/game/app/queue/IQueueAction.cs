namespace Core.Queueing;

/// <summary>An action as the queue sees it.</summary>
internal interface IQueueAction
{
    Task Execute(CancellationToken token);

    /// <summary>The action was refused, skipped or drained, and will never run.</summary>
    void Terminate();
}
