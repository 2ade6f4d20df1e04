namespace Game.EmailCollection;

/// <summary>Tells the player to look for the confirmation mail, and opens the inbox where it waits.</summary>
internal sealed partial class EmailCollectionSuccessWindow : Window<EmailCollectionSuccessWindowModel>
{
    [Inject] private ConfirmationLinkInbox _inbox = null!;

    public void OnContinueClick() => Hide().Forget();

    public void OnInboxClick() => _inbox.OpenInbox().Forget();

    // Once the address is confirmed there is nothing left to wait for.
    [EventHandler(EmailCollectionEvent.CONFIRMED)]
    private void OnConfirmed()
    {
        if (HasModel)
            Hide().Forget();
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        _inbox.Watch();
    }

    [Template(EmailCollectionSuccessWindowModel.Address)]
    private static Node Build()
    {
        var inbox = Kit.Button("email.success.inbox", Tone.Neutral, 560);
        var ok = Kit.Button("email.success.continue", Tone.Go, 460);
        var dialog = Kit.Dialog("email.success.title", Kit.Showcase(Art.Get("email/art/sent")), Kit.Body("email.success.text").Preferred(900), inbox.Node, ok.Node);
        var view = dialog.Add(new EmailCollectionSuccessWindow { SoundShow = AudioReference.At("email/sounds/sent") });
        inbox.Clicked += view.OnInboxClick;
        ok.Clicked += view.OnContinueClick;
        return dialog.Node;
    }
}
