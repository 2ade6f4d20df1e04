/*
 * Sends the feature's events to telmark; a reward is logged with the same payload that
 * GrantRewardInternal pays it under.
 */
namespace Game.EmailCollection;

/// <summary>E-mail collection's analytics.</summary>
internal sealed class EmailCollectionTracker(Telmark telmark)
{
    public void TrackShow(EmailCollectionManager manager) =>
        telmark.LogEvent("email_collection_show", new Properties { ["number_show"] = NumberShow(manager) });

    public void TrackSubmit(EmailCollectionManager manager, string email) =>
        telmark.LogEvent("email_collection_submit", new Properties { ["number_show"] = NumberShow(manager), ["email"] = email });

    public void TrackReward(string payload) => telmark.LogEvent("email_collection_reward", new Properties { ["payload"] = payload });

    /// <summary>
    /// The record holds the showings already counted, so a stored 2 gives "3"; without a record the
    /// count is taken as 0.
    /// </summary>
    private static string NumberShow(EmailCollectionManager manager) =>
        ((manager.Record?.DisplayCount ?? 0) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
