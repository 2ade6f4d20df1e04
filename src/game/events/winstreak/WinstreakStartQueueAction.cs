namespace Game.Winstreak;

/// <summary>The welcome window, and the ladder after it when the player pressed Start. Extra copies show nothing.</summary>
internal sealed class WinstreakStartQueueAction(WinstreakModel model) : QueueAction
{
    protected override async Task Execute(CancellationToken cancellationToken)
    {
        if (model.Record.Introduced || model.Started)
            throw new OperationCanceledException();

        var welcome = new WinstreakWelcomeWindowModel(model, fromQueue: true, model.Config.WelcomeWindow.AssetId);
        await model.ShowWindow(welcome).WithCancellation(cancellationToken);
        if (!welcome.Started)
            return;

        model.Start("auto", showWindow: false);
        await model.ShowMainWindow("auto").WithCancellation(cancellationToken);
    }
}
