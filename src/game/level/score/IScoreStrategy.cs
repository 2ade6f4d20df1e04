namespace Game.Score;

/// <summary>Turns game events into grants of a score item, until it is disposed.</summary>
internal interface IScoreStrategy : IDisposable
{
    ItemReference ScoreReference { get; }

    int Amount { get; }

    void Initialize(IStrategyContext? context);

    void Collect(int amount, string source);
}
