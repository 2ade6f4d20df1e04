/*
 * Pays for a win when a dress-up or an event location is published; the amounts and the ad payment
 * come from the base class.
 */
namespace Game.Score;

/// <summary>Scores the levels of live events.</summary>
internal sealed class EventsScoreStrategy(EventsScoreConfig config, EventsScoreRecord record)
    : LevelScoreStrategy<EventsScoreConfig, EventsScoreRecord>(config, record, "events_score_strategy")
{
    [EventHandler(ProgressionEvent.DRESS_UP_PUBLISH)]
    [EventHandler(ProgressionEvent.EVENT_LOCATION_PUBLISH)]
    private void OnLevelComplete(ProgressionEvent result) => CollectIfWon(result);
}

[JsonPolymorph]
internal sealed class EventsScoreConfig : LevelScoreConfig
{
    public override Type RecordType => typeof(EventsScoreRecord);

    public override Type StrategyType => typeof(EventsScoreStrategy);
}

/// <summary>
/// ScoreProfile creates this by reflection with the id alone, so the constructor must keep that
/// shape.
/// </summary>
[JsonPolymorph]
internal sealed class EventsScoreRecord(string id) : ScoreRecord(id);
