/*
 * Turns a loading step or a failure into a journal entry that carries the campaign's identifying
 * fields, and does nothing while the journal is inactive.
 */
namespace Game.ExportedContent;

/// <summary>Notes loading steps in the start-up journal, so the next launch can tell where an interrupted start stopped.</summary>
internal static class ContentStartupJournal
{
    public static void Write(string name, Campaign campaign, params ReadOnlySpan<(string Key, object? Value)> details)
    {
        if (!StartupJournal.Active)
            return;

        var data = new Dictionary<string, object?>
        {
            ["campaign_id"] = campaign.ID,
            ["bundle_id"] = campaign.Content,
            ["content_type"] = campaign.Type,
            ["generation"] = campaign.Generation,
            ["version"] = campaign.Version,
        };
        // Details go in after the fixed fields, so one with a key such as version replaces the
        // campaign's value instead of throwing.
        foreach (var (key, value) in details)
            data[key] = value;

        StartupJournal.Write(name, $"Content.{campaign.Type}.{name}", data);
    }

    /// <summary>
    /// A TaskCanceledException derives from OperationCanceledException, so it is noted as cancelled
    /// too.
    /// </summary>
    public static void LogException(Campaign campaign, Exception exception) => Write(
        exception is OperationCanceledException ? "cancelled" : "exception",
        campaign,
        ("exception_type", exception.GetType().FullName),
        ("interrupted", false));
}
