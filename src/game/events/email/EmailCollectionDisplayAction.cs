namespace Game.EmailCollection;

/// <summary>Shows the e-mail window and, once it has gone, counts the showing.</summary>
internal sealed class EmailCollectionDisplayAction(EmailCollectionManager manager, string source) : QueueAction
{
    public EmailCollectionManager Manager => manager;

    public string Source => source;

    public override string ToString() => "EmailCollectionDisplayAction -> " + source;

    protected override async Task Execute(CancellationToken cancellationToken)
    {
        var window = manager.ShowMainWindow();
        await window.HideCompletion.WithCancellation(cancellationToken);
        manager.OnDisplayed();
    }
}
