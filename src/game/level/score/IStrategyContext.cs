namespace Game.Score;

/// <summary>What a score strategy may ask of the feature that owns it.</summary>
internal interface IStrategyContext
{
    void ClaimScore(int score);

    Task TryShowFeatureWinScreen(int score);
}
