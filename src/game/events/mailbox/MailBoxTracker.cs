/*
 * Sends mail box happenings to analytics. Events about a message carry the type and id from
 * GetProperties, while opening the mail box sends only its source.
 */
namespace Game.MailBox;

/// <summary>The mail box's analytics.</summary>
internal sealed class MailBoxTracker(Telmark telmark)
{
    public void TrackNewsReceived(LoadableNewsMessageModel model) => telmark.LogEvent("news_received", GetProperties(model));

    public void TrackNewsFulfilled(LoadableNewsMessageModel model) => telmark.LogEvent("news_fulfill", GetProperties(model));

    public void TrackOpenMailbox(string source) => telmark.LogEvent("news_show", new Properties { ["source"] = source });

    public void TrackNewsWatchSuccess(LoadableNewsMessageModel model) => telmark.LogEvent("news_watch_success", GetProperties(model));

    public void TrackNewsRewardClaim(LoadableNewsMessageModel model, string payload)
    {
        // GetProperties makes a new set at each call, so the payload added here reaches no other
        // event.
        var properties = GetProperties(model);
        properties["payload"] = payload;
        telmark.LogEvent("news_reward_claim", properties);
    }

    public static Properties GetProperties(LoadableNewsMessageModel model) =>
        new() { ["news_type"] = GetAnalyticMessageType(model), ["news_id"] = model.ID };

    /// <summary>
    /// AutoOpen is tested before the type, so a special message of type Event gives "special".
    /// Without AutoOpen, one that refers to "race" gives "goto_event_race", and Simple falls to the
    /// default, "text".
    /// </summary>
    public static string GetAnalyticMessageType(LoadableNewsMessageModel model)
    {
        var config = model.NewsMessageConfig;
        if (config.AutoOpen)
            return "special";

        return config.Type switch
        {
            NewsType.Update => "goto_store",
            NewsType.Direct => "goto_link_" + config.LinkURL,
            NewsType.Event => "goto_event_" + config.ReferencedEventId,
            NewsType.Reward => "text_with_reward",
            _ => "text",
        };
    }
}
