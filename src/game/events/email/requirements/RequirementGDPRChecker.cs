using Gemlace.Platform;

namespace Module.Game.EmailCollection.Requirements;

internal sealed class RequirementGDPRChecker : RequirementCheckerBase
{
    public const string Unknown = "Unknown";
    public const string Gdpr = "Gdpr";
    public const string Other = "Other";

    /// <summary>Unknown until the ad SDK has started and asked where the player is.</summary>
    public static string GetCurrentValue()
    {
        var sdk = PlatformServices.Get<IMediationSdk>();
        return !sdk.IsInitialized ? Unknown : sdk.Consent.IsConsentRegion ? Gdpr : Other;
    }

    protected override void DefineRules() => Measure<RequirementGDPR>(_ => GetCurrentValue());
}
