namespace Game.EventLocations;

/// <summary>What a choice of a story does: a wrong one is paid for and struck out, a correct one opens its level.</summary>
internal enum NarrativeStoryChoiceResult
{
    Wrong = 0,
    Correct = 1,

    /// <summary>Correct, shown with the premium look and the premium token's price.</summary>
    PremiumCorrect = 2,
}
