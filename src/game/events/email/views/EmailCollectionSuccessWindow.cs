namespace Game.EmailCollection;

/// <summary>Tells the player to look for the confirmation mail.</summary>
internal sealed partial class EmailCollectionSuccessWindow : Window<EmailCollectionSuccessWindowModel>
{
    public void OnContinueClick() => Hide().Forget();

    [Template(EmailCollectionSuccessWindowModel.Address)]
    private static Node Build()
    {
        var ok = Kit.Button("email.success.continue", Tone.Go, 460);
        var dialog = Kit.Dialog("email.success.title", Kit.Showcase(Art.Get("email/art/sent")), Kit.Body("email.success.text").Preferred(900), ok.Node);
        var view = dialog.Add(new EmailCollectionSuccessWindow { SoundShow = AudioReference.At("email/sounds/sent") });
        ok.Clicked += view.OnContinueClick;
        return dialog.Node;
    }
}
