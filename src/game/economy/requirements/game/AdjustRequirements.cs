/*
 * Tests the attributed campaign and network against text operands. DefineRules registers its rules
 * with Define instead of Measure, because the ordinary string comparison knows neither MOD nor
 * patterns. The rules read AdjustProfile when they are evaluated, so no value is kept from
 * installation.
 */
using System.Text.RegularExpressions;
using Core.Attribution;

namespace Core.Requirements;

/// <summary>The campaign and the network that the install is attributed to.</summary>
internal sealed class AdjustRequirements(IProfileManager profileManager) : RequirementCheckerBase
{
    // Patterns come from the server, and one that backtracks badly must not freeze the game.
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromSeconds(1);

    private AdjustProfile AdjustProfile => profileManager.Get<AdjustProfile>();

    /// <summary>
    /// A null or empty campaign matches nothing; a match that runs past the timeout throws
    /// RegexMatchTimeoutException.
    /// </summary>
    public bool CheckCampaign(string pattern) =>
        AdjustProfile.Campaign is { Length: > 0 } campaign
        && Regex.IsMatch(campaign.ToLowerInvariant(), pattern.ToLowerInvariant(), RegexOptions.None, MatchTimeout);

    protected override void DefineRules()
    {
        Define<RequirementAdjustCampaign>(MatchesCampaign, _ => AdjustProfile.Campaign, it => it.Value);
        // With NE the verdict is flipped, so a player without a campaign passes; every other
        // operator asks for a match.
        Define<RequirementAdjustCampaignPattern>(
            it => CheckCampaign(it.Value) != (it.Operator == Operator.NE), _ => AdjustProfile.Campaign, it => it.Value);
        Define<RequirementAdjustNetwork>(MatchesNetwork, _ => AdjustProfile.Network, it => it.Value);
    }

    private bool MatchesCampaign(RequirementAdjustCampaign requirement) => requirement.Operator == Operator.MOD
        ? Mentions(AdjustProfile.Campaign, requirement.Value.ToLowerInvariant())
        : AdjustProfile.Campaign?.Equals(requirement.Value, StringComparison.OrdinalIgnoreCase) == true;

    /// <summary>
    /// For MOD the operand must already be lower case, since only the network text is lowered here.
    /// </summary>
    private bool MatchesNetwork(RequirementAdjustNetwork requirement) => requirement.Operator == Operator.MOD
        ? Mentions(AdjustProfile.Network, requirement.Value)
        : AdjustProfile.Network == requirement.Value;

    private static bool Mentions(string? text, string part) =>
        !string.IsNullOrEmpty(text) && text.ToLowerInvariant().Contains(part, StringComparison.Ordinal);
}
