/*
 * Turns the journal of an earlier, unfinished start into one warning event and hands it to the
 * error reporter. Send waits briefly for the reporter, has CreateEvent build the event from the
 * report, and lets DescribePlayer fill the scope. Release, environment and player tags come from
 * the journal's header, because the running process may differ from the one that wrote it. Each
 * journal line, the header included, becomes a breadcrumb.
 */
using System.Globalization;
using Gemlace.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Reporting;

/// <summary>Sends the warning about a start that never completed, with its journal as breadcrumbs.</summary>
internal static class StartupIncompleteSender
{
    private const string Message = "startup_incomplete";
    private const double ReadySeconds = 5;

    public static async Task Send(StartupJournalReport report, CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        var reporter = Diagnostics.Reporter;
        var deadline = Time.RealtimeSinceStartup + ReadySeconds;
        // The wait ends on readiness or on the deadline, so IsEnabled has to be read again below
        // to tell which one it was.
        await Wait.Until(() => reporter.IsEnabled || Time.RealtimeSinceStartup >= deadline, cancellationToken);
        if (!reporter.IsEnabled)
        {
            Log.Warning($"[StartupJournal] {IErrorReporter.Name} SDK was not ready within 5 seconds; report discarded.");
            return;
        }

        // The reader accepts a line only if its data is an object, so this cast holds for a report
        // that it made.
        var header = (JObject)report.Header["data"]!;
        var errorEvent = CreateEvent(report, header);
        var id = reporter.CaptureEvent(errorEvent, scope => DescribePlayer(scope, header));

        // The event's own id is logged, because the id returned by the capture is empty when the
        // event was rejected.
        var outcome = $"{IErrorReporter.Name} SDK: event_id={errorEvent.Id:N}, stage={report.Stage}, reason={report.Reason}";
        if (id == Guid.Empty)
            Log.Warning($"[StartupJournal] startup_incomplete rejected by {outcome}");
        else
            Log.Info($"[StartupJournal] startup_incomplete queued through {outcome}");
    }

    private static ErrorEvent CreateEvent(StartupJournalReport report, JObject header)
    {
        // A copy, so that the members added here do not end up in the report's header.
        var context = new JObject(header)
        {
            ["stage"] = report.Stage,
            ["reason"] = report.Reason,
            ["sender_release"] = Diagnostics.Release,
            ["last_snapshot"] = report.Snapshot.DeepClone(),
        };
        // The fingerprint joins message, reason and stage, so timeouts in two different stages get
        // different fingerprints.
        var errorEvent = new ErrorEvent
        {
            Message = Message,
            Level = ReportLevel.Warning,
            Logger = "startup_diagnostics",
            Platform = "csharp",
            Release = header.TextOf("release"),
            Environment = header.TextOf("environment"),
            Fingerprint = [Message, report.Reason, report.Stage],
            Tags = { ["startup.reason"] = report.Reason, ["startup.stage"] = report.Stage },
            Contexts = { ["startup"] = ToPlain(context) },
        };

        var started = DateTime.Parse(header.TextOf("started_utc") ?? "", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        // The bytes end after the last valid line, so strict decoding meets no half-written text.
        // The final line feed leaves an empty piece after the split, which the filter drops.
        var lines = StartupJournal.Utf8.GetString(report.Bytes).Split('\n').Where(line => !string.IsNullOrWhiteSpace(line));
        errorEvent.Breadcrumbs.AddRange(lines.Select(line => ToBreadcrumb(JournalJson.Parse(line), started)));
        return errorEvent;
    }

    /// <summary>
    /// The timestamp counts seconds from the start: 2.5 on a start at 10:00:00 gives 10:00:02.5,
    /// and a missing one gives the start itself. A member without a text form, such as the data
    /// object, is kept as compact JSON.
    /// </summary>
    private static Breadcrumb ToBreadcrumb(JObject line, DateTime started) => new(line.TextOf("event"), "startup", "default")
    {
        Timestamp = started.AddSeconds((double?)line["timestamp"] ?? 0),
        Level = line.TextOf("event") is "exception" or "timeout" ? ReportLevel.Warning : ReportLevel.Info,
        Data = line.Properties().ToDictionary(
            member => member.Name, member => line.TextOf(member.Name) ?? member.Value.ToString(Formatting.None)),
    };

    // The report is about another process, so nothing of the running session belongs on it.
    private static void DescribePlayer(ReportScope scope, JObject header)
    {
        // Has to come before the tags, which it would otherwise wipe.
        scope.Clear();
        if (header.TextOf("Game.UserID") is { Length: > 0 } userID)
            scope.Tags["Game.UserID"] = userID;
        if (header.TextOf("InstallVersion") is { Length: > 0 } installVersion)
            scope.Tags["Game.InstallVersion"] = installVersion;
    }

    /// <summary>
    /// Recurses until no JSON type is left: {"a":[1,null]} becomes a dictionary whose "a" is a list
    /// of 1 and null.
    /// </summary>
    private static object? ToPlain(JToken token) => token switch
    {
        JObject json => json.Properties().ToDictionary(member => member.Name, member => ToPlain(member.Value)),
        JArray items => items.Select(ToPlain).ToList(),
        _ => ((JValue)token).Value,
    };
}
