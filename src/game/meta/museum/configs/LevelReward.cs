namespace Game.Museum;

/// <summary>Gems that a won level of one board size pays.</summary>
internal sealed class LevelReward
{
    public BoardSize Size { get; init; }

    public int Amount { get; init; }
}
