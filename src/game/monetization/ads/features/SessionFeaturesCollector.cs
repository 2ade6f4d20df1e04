/*
 * Adds the session's length, counts and results to the features, as SessionManager reports them.
 */
namespace Core.Advert;

internal sealed class SessionFeaturesCollector(SessionManager sessions) : IAdvertFeaturesCollector
{
    public void Collect(OrderedDictionary<string, object?> features)
    {
        var previousEnd = sessions.PreviousSessionEndTimestamp;
        features["session_id"] = sessions.SessionID;
        // Held between 0 and one day, so a clock jump can't send an absurd length.
        features["session_length_s"] = (float)Math.Clamp(sessions.SessionDuration, 0, TimeMachine.DAY_IN_S);
        features["total_session_resume_background"] = sessions.SessionBackgroundResumeCount;
        features["total_sessions_daily"] = sessions.DailySessionCount;
        features["total_game_starts_daily"] = sessions.DailyGameStartsCount;
        features["total_games_win_session"] = sessions.SessionGamesWon;
        features["total_games_lose_session"] = sessions.SessionGamesLost;
        // Counted from the previous session's end: 1000 with now at 1600 gives 600. Without a
        // recorded end it is 0.
        features["time_since_last_session_start_s"] = previousEnd < 1 ? 0f : Math.Max(0, TimeMachine.NowUnixSeconds() - previousEnd);
    }
}
