using Game.Tournaments;

namespace Game.CoinsRush;

/// <summary>The race's shared target, which also caps what one racer counts, and the prize pool it shows.</summary>
internal sealed class CoinsRushTournamentBalance : TournamentBalance
{
    internal int _maxScore = 3000;
    internal int _totalScore = 3000;

    public int MaxScore => _maxScore;

    public int TotalScore => _totalScore;
}
