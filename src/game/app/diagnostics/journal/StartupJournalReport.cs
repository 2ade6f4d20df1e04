using Newtonsoft.Json.Linq;

namespace Core.Reporting;

/// <summary>A start that never completed, as its journal tells it.</summary>
/// <param name="Bytes">The journal up to the end of its last valid line.</param>
/// <param name="Snapshot">The last known state.</param>
/// <param name="Reason">"exception", "timeout", "background", "quit" or "unknown_termination".</param>
internal sealed record StartupJournalReport(byte[] Bytes, JObject Header, JObject Snapshot, string Stage, string Reason);
