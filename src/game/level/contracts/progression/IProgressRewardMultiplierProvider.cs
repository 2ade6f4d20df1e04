namespace Game.Progression;

/// <summary>A progression that overrides the configured multipliers of a win.</summary>
internal interface IProgressRewardMultiplierProvider
{
    /// <summary>Despite the name, the number of ads that may be watched.</summary>
    int GetRewardMultiplierForAd(int multiplier);

    int GetRewardMultiplier(int multiplier);
}
