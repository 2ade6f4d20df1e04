namespace Core.Consent;

/// <summary>The consent that the ad SDK asks for and keeps.</summary>
internal interface IConsentProvider
{
    /// <summary>The three flags have been worked out anew.</summary>
    event Action? OnConsentUpdate;

    bool AppTracking { get; }

    /// <summary>Like the other two flags, null until the player has answered for every purpose.</summary>
    bool? GoogleAllowAdStorage { get; }

    bool? GoogleAllowAdUserData { get; }

    bool? GoogleAllowAdPersonalization { get; }

    Task<bool> WaitInitialized();

    bool IsConsentRequired();

    bool HasUserConsent();

    void SetUserConsent();

    void UnsetUserConsent();

    /// <summary>Shows the SDK's form again. Completes the source with false if that fails.</summary>
    Task<bool> ShowConsent(CompletionSource<bool> completion);
}
