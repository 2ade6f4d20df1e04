/*
 * Checks the consent region requirement inside a launched game, where the checker reads the region
 * from the mediation SDK. One game serves all the cases, and each sets the region before it
 * checks.
 */
using Gemlace.Platform;
using Module.Game.EmailCollection.Requirements;

namespace Game.Tests.Events;

public sealed class ConsentRegionRequirementTests
{
    /// <summary>
    /// The comparison is case-sensitive, so "other" does not match "Other". Any sign but the two
    /// equality ones fails, even when the texts are equal, as with "&gt;=".
    /// </summary>
    private static readonly (bool ConsentRegion, string Sign, string Value, bool Holds)[] Cases =
    [
        (true, "==", "Gdpr", true),
        (true, "!=", "Gdpr", false),
        (false, "==", "Gdpr", false),
        (false, "==", "Other", true),
        (false, "!=", "Unknown", true),
        (false, "==", "other", false),
        (true, ">=", "Gdpr", false),
    ];

    [Fact]
    public void TheRegionIsComparedAsATextOnlyForEqualOrDifferent()
    {
        using var game = Journey.Launch();
        var sdk = (MediationStandIn)PlatformServices.Get<IMediationSdk>();
        // The SDK must have started before the loop overrides its consent value.
        game.Until(() => sdk.IsInitialized, "the ad SDK to start");
        var checker = game.Get<RequirementChecker>();
        foreach (var (consentRegion, sign, value, holds) in Cases)
        {
            sdk.Consent.IsConsentRegion = consentRegion;
            var requirement = Json.Deserialize<RequirementGDPR>($$"""{"Operator":"{{sign}}","Value":"{{value}}"}""")!;
            Assert.True(holds == checker.Check(requirement), $"{consentRegion} {sign} {value}");
            Assert.Equal(consentRegion ? "Gdpr" : "Other", checker.EvalCurrent(requirement));
            Assert.Equal(value, checker.EvalTarget(requirement));
        }
    }
}
