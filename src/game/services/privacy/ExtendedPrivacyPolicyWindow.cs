namespace Game.PrivacyPolicy;

/// <summary>Tells of the new privacy policy and links to it. Every way of closing it counts as having seen it.</summary>
internal sealed partial class ExtendedPrivacyPolicyWindow : Window<ExtendedPrivacyPolicyWindowModel>
{
    [Inject] private Core.Links.LinkOpener _links = null!;

    public void ViewPolicy() => _links.Open(Model.PrivacyPolicyUrl);

    public void Accept()
    {
        Model.Complete();
        Hide().Forget();
    }

    protected override Task OnInitialize()
    {
        Close?.Node.SetActive(Model.ShowCloseButton);
        return Task.CompletedTask;
    }

    protected override void OnCloseClick() => Accept();

    protected override void OnBackButton() => Accept();

    // A stray tap must not count as having read the notice.
    protected override void OnVeilClick() { }
}
