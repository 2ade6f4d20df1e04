namespace Game.Notifications;

/// <summary>Asks for the permission to post, in the queue's turn. A failure is logged, so that the queue moves on.</summary>
internal sealed class NotificationRequestAction : QueueAction
{
    [Inject] public NotificationManager Manager { get; set; } = null!;

    protected override async Task Execute(CancellationToken token)
    {
        try
        {
            await Manager.Register();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
        }
    }
}
