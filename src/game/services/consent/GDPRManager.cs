/*
 * Settles consent at startup from the saved profile or, failing that, from the provider, and lets
 * the player reopen the form later. The provider holds the SDK's answer, while GDPRProfile keeps
 * the outcome between runs.
 */
namespace Core.Consent;

/// <summary>Settles whether consent is needed and given, before anything talks to our servers. The ad SDK does the asking.</summary>
[Setup(Grant = [SetupID.GDPR], Dependency = [SetupID.Profile, SetupID.Consent, SetupID.Localization])]
internal sealed class GDPRManager(IProfileManager profileManager, IConsentProvider provider, ConsentSettings settings, Core.Links.LinkOpener links)
    : ISetupable, IConsentManager
{
    private GDPRProfile Profile => profileManager.Get<GDPRProfile>();

    public async Task<bool> Setup()
    {
        // A settled state skips the wait for the provider.
        if (Profile.State is ConsentState.DoesNotApply or ConsentState.Accepted)
            return true;

        await provider.WaitInitialized();
        var required = provider.IsConsentRequired();
        // Setup fails here and leaves the saved state as it was, so the next Setup asks the
        // provider again.
        if (required && !provider.HasUserConsent())
            return false;

        Profile.State = required ? ConsentState.Accepted : ConsentState.DoesNotApply;
        return true;
    }

    public bool IsConsentRequired() => Device.Mobile && provider.IsConsentRequired();

    public void ShowPrivacy() => links.Open(settings.PrivacyUrl);

    public void ShowLegal() => links.Open(settings.LegalUrl);

    public void ShowConsent() => AskAgain().Forget();

    /// <summary>
    /// Clears only the provider's consent; the profile's state is not touched.
    /// </summary>
    [EventHandler(ApplicationEventSignal.CLEANUP)]
    private void RemoveConsent() => provider.UnsetUserConsent();

    private async Task AskAgain()
    {
        // Nothing is recorded when consent is not required or the form returns false.
        if (!provider.IsConsentRequired() || !await provider.ShowConsent(new CompletionSource<bool>()))
            return;

        provider.SetUserConsent();
        Profile.State = ConsentState.Accepted;
    }
}
