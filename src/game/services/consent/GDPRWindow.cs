namespace Core.Consent;

/// <summary>The game's own consent window, which only a cheat opens. Accepting is the only way out.</summary>
internal sealed partial class GDPRWindow : Window<GDPRWindowModel>
{
    [Inject(Optional = true)] private IConsentManager? _consentManager = null;

    public void ShowPrivacy()
    {
        Log.Info("[Consent] Ingame - Show Privacy");
        _consentManager?.ShowPrivacy();
    }

    public void ShowLegal()
    {
        Log.Info("[Consent] Ingame - Show Legal");
        _consentManager?.ShowLegal();
    }

    public void Accept()
    {
        Log.Info("[Consent] Ingame - Accept");
        Model.Completion.TrySetResult(true);
        Hide().Forget();
    }

    protected override void OnBackButton() { }

    protected override void OnVeilClick() { }
}
