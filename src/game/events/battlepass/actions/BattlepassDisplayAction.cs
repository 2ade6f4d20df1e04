namespace Game.Battlepass;

/// <summary>Shows the pass's main screen and holds the queue until it has hidden. Its callback runs however it ends.</summary>
internal sealed class BattlepassDisplayAction(BattlepassModel battlepass, string source, Action? onComplete) : QueueAction
{
    public BattlepassModel Battlepass => battlepass;

    public string Source => source;

    public Action? OnComplete => onComplete;

    protected override async Task Execute(CancellationToken token)
    {
        try
        {
            if (battlepass is { IsDisposed: true } or { Status: > BattlepassStatus.Active } or { Timer: null } or { IsExpired: true })
                throw new OperationCanceledException();
            if (battlepass.Show(source) is not { } screen)
                return;
            await screen.HideCompletion.WithCancellation(token);
        }
        finally
        {
            onComplete?.Invoke();
        }
    }

    protected override void OnTerminated() => onComplete?.Invoke();
}
