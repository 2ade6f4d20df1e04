namespace Core.UI;

/// <summary>A waiting screen as its owner sees it. Dispose it when the operation has ended, however it did.</summary>
internal interface ITimeoutLifecycle : IUILifecycle, IDisposable
{
    /// <summary>Cancelled when the player gives up.</summary>
    CancellationToken CancellationToken { get; }
}
