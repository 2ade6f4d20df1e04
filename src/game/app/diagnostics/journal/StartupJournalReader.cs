/*
 * Decides from the raw bytes of a journal whether its start was left unfinished, and rebuilds the
 * state it had reached. ValidLines cuts and parses the bytes up to the first bad line, Read
 * rejects what is no journal or did complete, and Replay then applies the lines in file order. The
 * rules in Replay mirror those of StartupState, so a change to one usually needs the other.
 */
using System.Text;
using Newtonsoft.Json.Linq;

namespace Core.Reporting;

/// <summary>Finds out from a journal how its start ended.</summary>
internal static class StartupJournalReader
{
    private static readonly string[] HeaderTexts = ["release", "environment", "version", "platform"];
    private static readonly string[] HeaderNumbers = ["process_id", "build"];

    /// <summary>Null for a start that completed, and for anything that is not a journal.</summary>
    public static StartupJournalReport? Read(byte[] bytes)
    {
        var lines = ValidLines(bytes).ToList();
        if (lines is not [var header, ..] || !IsHeader(header) || lines.Any(line => line.Event == "loading_complete"))
            return null;

        // The header's network is the state until a snapshot or a network line replaces it.
        var replay = new Replay(header.Data["network"]);
        lines.ForEach(replay.Apply);
        // Everything after the last valid line is cut off, and that line also gives the stage.
        return new StartupJournalReport(bytes[..lines[^1].End], header.Json, replay.Snapshot(), lines[^1].Stage, replay.Reason);
    }

    /// <summary>Stops at the first bad line: a kill can cut the file off anywhere.</summary>
    private static IEnumerable<Line> ValidLines(byte[] bytes)
    {
        for (var start = 0; start < bytes.Length;)
        {
            var lineFeed = Array.IndexOf(bytes, (byte)'\n', start);
            // The end is exclusive and takes in the line feed: one at offset 40 gives 41, where
            // the next line starts. A last line without a line feed runs to the end of the bytes
            // and still counts if it parses.
            var end = lineFeed < 0 ? bytes.Length : lineFeed + 1;
            if (lineFeed != start)
            {
                if (Parse(bytes, start, end) is not { } line)
                    yield break;
                yield return line;
            }

            start = end;
        }
    }

    /// <summary>
    /// A line needs an event, a stage and a data object. Broken UTF-8 or JSON gives null like a
    /// missing member, which ends the reading.
    /// </summary>
    private static Line? Parse(byte[] bytes, int start, int end)
    {
        try
        {
            var json = JournalJson.Parse(StartupJournal.Utf8.GetString(bytes, start, end - start));
            return json.TextOf("event") is { } name && json.TextOf("stage") is { } stage && json["data"] is JObject data
                ? new Line(json, name, stage, data, end)
                : null;
        }
        catch (Exception exception) when (exception is DecoderFallbackException or Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whole JSON numbers are parsed as long, so a build of 12 passes, while "12" in quotes or 1.5
    /// does not.
    /// </summary>
    private static bool IsHeader(Line line) =>
        line.Event == "header"
        && HeaderTexts.All(name => line.Data.TextOf(name) is not null)
        && HeaderNumbers.All(name => line.Data[name] is JValue { Value: long });

    private sealed record Line(JObject Json, string Event, string Stage, JObject Data, int End);

    /// <summary>Rebuilds the last state of a start from its lines.</summary>
    private sealed class Replay(JToken? network)
    {
        private JObject _snapshot = new() { ["network"] = network };
        private JObject _cohorts = [];
        private string _failureReason = "";
        private string _lifecycle = "";

        /// <summary>
        /// A failure outranks the lifecycle: a timeout followed by going to the background is still
        /// reported as "timeout".
        /// </summary>
        public string Reason =>
            _failureReason is "exception" or "timeout" ? _failureReason
            : _lifecycle is "background" or "quit" ? _lifecycle
            : "unknown_termination";

        public void Apply(Line line)
        {
            // A copy, because the snapshot is edited below and the header's JSON goes into the
            // report as it was read.
            var data = (JObject)line.Data.DeepClone();
            switch (line.Event)
            {
                case "snapshot":
                    // A full snapshot replaces all that was gathered before, which lets a journal
                    // whose older lines were dropped still replay correctly.
                    _snapshot = data;
                    _failureReason = data.TextOf("failure_reason") ?? "";
                    _lifecycle = data.TextOf("lifecycle") ?? "";
                    _cohorts = data["ab_cohorts"]?.DeepClone() as JObject ?? [];
                    break;
                case "setup_snapshot":
                    _snapshot["setup"] = data;
                    break;
                case "levels_snapshot":
                    _snapshot["levels"] = data;
                    break;
                case "manifest_loaded":
                    _cohorts.RemoveAll();
                    break;
                case "network":
                    _snapshot["network"] = data["state"];
                    break;
                case "ab_cohort" when data.TextOf("id") is { } id:
                    _cohorts[id] = data["cohort"];
                    break;
                // Both labels share one body. An interrupting exception replaces a timeout, but a
                // timeout never replaces an exception; an exception that did not interrupt leaves
                // the reason alone.
                case "exception" when data.IsTrue("interrupted"):
                case "timeout" when _failureReason != "exception":
                    _failureReason = line.Event;
                    break;
                case "background" or "quit":
                    _lifecycle = line.Event;
                    break;
                // A start that came back and then died is no longer blamed on the background.
                case "foreground":
                    _lifecycle = "";
                    break;
            }

            _snapshot["timestamp"] = line.Json["timestamp"];
        }

        public JObject Snapshot()
        {
            _snapshot["ab_cohorts"] = _cohorts;
            _snapshot["failure_reason"] = _failureReason;
            _snapshot["lifecycle"] = _lifecycle;
            return _snapshot;
        }
    }
}
