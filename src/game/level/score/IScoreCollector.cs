namespace Game.Score;

/// <summary>A feature model that owns score strategies.</summary>
internal interface IScoreCollector
{
    /// <summary>Adds the strategies of that type to the list, and answers whether there were any.</summary>
    bool TryGet<T>(List<T> strategies);
}
