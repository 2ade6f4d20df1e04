namespace Core.Consent;

internal interface IConsentManager
{
    /// <summary>Whether the player is on a phone, where the GDPR applies.</summary>
    bool IsConsentRequired();

    void ShowPrivacy();

    void ShowLegal();

    /// <summary>Lets the player answer the consent form again.</summary>
    void ShowConsent();
}
