/*
 * Pays for a win published under the plain PUBLISH type, leaving amounts and the ad payment to the
 * base class.
 */
namespace Game.Score;

/// <summary>Scores saga levels.</summary>
internal sealed class GameplayScoreStrategy(GameplayScoreConfig config, GameplayScoreRecord record)
    : LevelScoreStrategy<GameplayScoreConfig, GameplayScoreRecord>(config, record, "gameplay_score_strategy")
{
    [EventHandler(ProgressionEvent.PUBLISH)]
    private void OnLevelComplete(ProgressionEvent result) => CollectIfWon(result);
}

[JsonPolymorph]
internal sealed class GameplayScoreConfig : LevelScoreConfig
{
    /// <summary>
    /// ScoreProfile creates this type for an id without a record, then casts it to ScoreRecord.
    /// </summary>
    public override Type RecordType => typeof(GameplayScoreRecord);

    public override Type StrategyType => typeof(GameplayScoreStrategy);
}

[JsonPolymorph]
internal sealed class GameplayScoreRecord(string id) : ScoreRecord(id);
