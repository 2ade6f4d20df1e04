namespace Gemlace.Platform;

/// <summary>The mediation SDK's consent platform.</summary>
public interface IConsentService
{
    /// <summary>Whether the player is where the GDPR applies. Known once the SDK has started.</summary>
    bool IsConsentRegion { get; }

    bool HasUserConsent { get; set; }

    /// <summary>The player's answer for a TCF purpose; null while there is none.</summary>
    bool? GetPurposeConsent(int purpose);

    /// <summary>Shows the form again, and calls back with its error, if any.</summary>
    void ShowFlow(Action<AdError?> completed);
}
