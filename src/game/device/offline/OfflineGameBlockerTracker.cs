/*
 * Sends the analytics events of the offline window; OfflineGameBlocker keeps the count and the
 * times and passes them in.
 */
namespace Game.Offline;

internal sealed class OfflineGameBlockerTracker(Telmark telmark)
{
    public void Show(string source) => telmark.LogEvent("no_internet_connection_show", new Properties { ["source"] = source });

    public void Retry(bool networkAvailable, int retryCount) => telmark.LogEvent("no_internet_connection_retry", new Properties
    {
        ["source"] = "button",
        ["network_available"] = networkAvailable,
        ["retry_count"] = retryCount,
    });

    /// <summary>
    /// The duration runs from the end of the opening until the window has ended, not from the loss
    /// of connection.
    /// </summary>
    public void Close(string reason, double durationSeconds, int retryCount) => telmark.LogEvent("no_internet_connection_close", new Properties
    {
        ["reason"] = reason,
        ["duration_seconds"] = (float)durationSeconds,
        ["retry_count"] = retryCount,
    });
}
