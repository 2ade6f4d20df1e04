/*
 * Sends the race's four events through one private Send, which puts the campaign, countdown, score
 * and place read from the model at the moment of the call in front of whatever the event adds.
 */
namespace Game.CoinsRush;

/// <summary>The race's analytics.</summary>
internal sealed class CoinsRushTournamentTracker(Telmark telmark)
{
    public void TrackInitiate(CoinsRushTournamentModel model) => Send("coin_rush_initiate", model);

    public void TrackDisplay(CoinsRushTournamentModel model) => Send("coin_rush_display", model);

    public void TrackScore(CoinsRushTournamentModel model, int scoreDelta, string? source, string? payload) =>
        Send("coin_rush_score", model, ("user_score_delta", scoreDelta), ("source", source), ("payload", payload), ("score_total", model.TotalEarned));

    /// <summary>
    /// The total is read from the model here, so the score must already be added to the race when
    /// this is called.
    /// </summary>
    public void TrackComplete(CoinsRushTournamentModel model, string source, string? payload) =>
        Send("coin_rush_complete", model, ("score_total", model.TotalEarned), ("source", source), ("payload", payload));

    // The common properties leave out what has no value; the event's own are kept, empty or not.
    private void Send(string name, CoinsRushTournamentModel model, params (string Key, object? Value)[] extra)
    {
        var properties = new Properties
        {
            { "campaign", model.Campaign },
            { "timer", model.Countdown / 60 },
            { "user_score_total", model.PlayerActualScore },
            { "place", model.PlayerActualPlace },
        };
        // Switched only after the initializer has added the common values; from here a null source
        // or payload is still sent under its key.
        properties.IgnoreNullValues = false;
        foreach (var (key, value) in extra)
            properties.Add(key, value);
        telmark.LogEvent(name, properties);
    }
}
