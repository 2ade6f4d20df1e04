namespace Game.EmailCollection;

/// <summary>E-mail collection's analytics.</summary>
internal sealed class EmailCollectionTracker(Telmark telmark)
{
    public void TrackShow(EmailCollectionManager manager) =>
        telmark.LogEvent("email_collection_show", new Properties { ["number_show"] = NumberShow(manager) });

    /// <summary>
    /// Tells that an address was taken. The address itself is the player's own and stays out of analytics, which keep
    /// it in the clear: its domain says what the figures need, such as which mail services the players use.
    /// </summary>
    public void TrackSubmit(EmailCollectionManager manager, string email) =>
        telmark.LogEvent("email_collection_submit", new Properties { ["number_show"] = NumberShow(manager), ["email_domain"] = Domain(email) });

    public static string Domain(string email)
    {
        var at = email.LastIndexOf('@');
        return at < 0 ? "" : email[(at + 1)..].Trim().ToLowerInvariant();
    }

    public void TrackReward(string payload) => telmark.LogEvent("email_collection_reward", new Properties { ["payload"] = payload });

    private static string NumberShow(EmailCollectionManager manager) =>
        ((manager.Record?.DisplayCount ?? 0) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
