/*
 * Turns SDK results into text for AdjustManager's log messages. Both Info overloads collect label
 * and value pairs, and Lines prints them one to a line.
 */
using Gemlace.Platform;

namespace Core.Attribution;

/// <summary>The SDK's answers as they are written to the log.</summary>
internal static class AdjustInfo
{
    public static string Info(this AttributionResult result) => Lines(
    [
        ("Network", result.Network), ("AD Group", result.AdGroup), ("Campaign", result.Campaign), ("Creative", result.Creative),
        ("Click Label", result.ClickLabel), ("Tracker Name", result.TrackerName), ("Tracker Token", result.TrackerToken),
        ("Cost Type", result.CostType), ("Cost Amount", result.CostAmount), ("Cost Currency", result.CostCurrency),
    ]);

    public static string Info(this DeliveryResult result)
    {
        List<(string, object?)> fields = [("AdjustID", result.InstallId), ("Message", result.Message), ("Timestamp", result.Timestamp)];
        // Results without an event token, such as those of a session, leave out the event fields.
        if (result.EventToken is not null)
            fields.AddRange([("Event Token", result.EventToken), ("Callback ID", result.CallbackId)]);

        // A retry only matters after a failure, so a success leaves it out.
        if (!result.Success)
            fields.Add(("Will Retry", result.WillRetry));

        return Lines(fields);
    }

    /// <summary>
    /// Quotes make blank values visible: a null campaign prints as Campaign: ''.
    /// </summary>
    private static string Lines(IEnumerable<(string Label, object? Value)> fields) =>
        string.Join('\n', fields.Select(entry => $"{entry.Label}: '{entry.Value}'"));
}
