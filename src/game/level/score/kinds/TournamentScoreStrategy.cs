/*
 * Pays for a win from any of three published level types through one handler, so each counts by
 * the same Amount and multiplier. The base class adds the ad payment.
 */
namespace Game.Score;

/// <summary>Scores saga levels, event locations and daily pictures.</summary>
internal sealed class TournamentScoreStrategy(TournamentScoreConfig config, TournamentScoreRecord record)
    : LevelScoreStrategy<TournamentScoreConfig, TournamentScoreRecord>(config, record, "tournament_score_strategy")
{
    [EventHandler(ProgressionEvent.PUBLISH)]
    [EventHandler(ProgressionEvent.EVENT_LOCATION_PUBLISH)]
    [EventHandler(ProgressionEvent.DAILY_LEVEL_PUBLISH)]
    private void OnLevelComplete(ProgressionEvent result) => CollectIfWon(result);
}

[JsonPolymorph]
internal sealed class TournamentScoreConfig : LevelScoreConfig
{
    public override Type RecordType => typeof(TournamentScoreRecord);

    /// <summary>
    /// The factory instantiates this type with the configuration and record, matching the
    /// strategy's constructor parameters.
    /// </summary>
    public override Type StrategyType => typeof(TournamentScoreStrategy);
}

[JsonPolymorph]
internal sealed class TournamentScoreRecord(string id) : ScoreRecord(id);
