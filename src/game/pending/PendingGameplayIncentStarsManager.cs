namespace Game.CoreKernel.Gemlace;

/// <summary>A level in which no extra star can be claimed.</summary>
internal sealed class GameplayIncentStarsManager
{
    public int CurrentStars => 1;

    public int WinScreenStars => 0;

    public bool HasClaimedStars => false;
}
