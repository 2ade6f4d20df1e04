namespace Game.CoreKernel.Gemlace.UI;

internal enum AdStarsWindowResult
{
    Closed,
    Claimed,
}

/// <summary>Where the level stands between its checkpoints, and whether the player took a star.</summary>
internal sealed class AdStarsWindowModel(
    IReadOnlyList<float> checkpointRatios, float progress, int reachedCheckpoints, int claimedStars, string adPlacementId)
    : WindowModel(Address)
{
    public const string Address = "level/AdStarsWindow";

    public IReadOnlyList<float> CheckpointRatios => checkpointRatios;

    public float Progress => progress;

    public int ReachedCheckpoints => reachedCheckpoints;

    public int ClaimedStars => claimedStars;

    public string AdPlacementId => adPlacementId;

    public bool CanClaim => claimedStars < reachedCheckpoints;

    public bool IsFree { get; init; }

    /// <summary>When set, the bar fills up from here.</summary>
    public float? FromProgress { get; init; }

    public AdStarsWindowResult Result { get; set; }
}
