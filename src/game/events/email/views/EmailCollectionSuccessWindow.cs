namespace Game.EmailCollection;

/// <summary>Tells the player to look for the confirmation mail, and opens the inbox where it waits.</summary>
internal sealed partial class EmailCollectionSuccessWindow : Window<EmailCollectionSuccessWindowModel>
{
    /// <summary>Says that no browser opened the inbox, and where it is, for as long as the window stays.</summary>
    internal required LocalizationModule _unopened;

    [Inject] private ConfirmationLinkInbox _inbox = null!;

    public void OnContinueClick() => Hide().Forget();

    public void OnInboxClick() => OpenInbox().Forget();

    private async Task OpenInbox()
    {
        var model = Model;
        if (await _inbox.OpenInbox() is not { } url || !HasModel || !ReferenceEquals(Model, model))
            return;
        _unopened.UpdateKey(Core.Links.LinkOpener.WhyNotOpened(url));
        _unopened.Node.SetActive(true);
    }

    // Once the address is confirmed there is nothing left to wait for.
    [EventHandler(EmailCollectionEvent.CONFIRMED)]
    private void OnConfirmed()
    {
        if (HasModel)
            Hide().Forget();
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        _unopened.Node.SetActive(false);
        await base.ShowInitiation(token);
        _inbox.Watch();
    }

    [Template(EmailCollectionSuccessWindowModel.Address)]
    private static Node Build()
    {
        var inbox = Kit.Button("email.success.inbox", Tone.Neutral, 560);
        var ok = Kit.Button("email.success.continue", Tone.Go, 460);
        var unopened = Kit.Body(size: 48).Preferred(900);
        unopened.Node.SetActive(false);
        var dialog = Kit.Dialog("email.success.title", Kit.Showcase(Art.Get("email/art/sent")), Kit.Body("email.success.text").Preferred(900),
            unopened.Node, inbox.Node, ok.Node);
        var view = dialog.Add(new EmailCollectionSuccessWindow { SoundShow = AudioReference.At("email/sounds/sent"), _unopened = unopened.Localized() });
        inbox.Clicked += view.OnInboxClick;
        ok.Clicked += view.OnContinueClick;
        return dialog.Node;
    }
}
