namespace Gemlace.Server;

/// <summary>
/// Receives the game's analytics and keeps the latest of it, within a bound on disk. A batch in the name of an id that
/// a device holds is taken only from that device, signed with its key.
/// </summary>
public sealed class TelmarkCollector(Database database, PlayerKeys keys) : IService
{
    /// <summary>The most batches kept; the oldest make way.</summary>
    public const int BatchLimit = 5000;

    /// <summary>What all the kept batches may hold together; the oldest make way.</summary>
    public const long LargestKept = 32L * 1024 * 1024;

    /// <summary>
    /// A batch's body. A game sends every line it holds at once, and after a while offline that is thousands of lines of
    /// half a kilobyte or so; a batch refused for its size would be refused at every start, and the game would never
    /// send again.
    /// </summary>
    public const int LargestBatch = 3 * 1024 * 1024;

    /// <summary>As many lines as a game keeps waiting for the collector.</summary>
    public const int MostLines = 10_000;

    /// <summary>One event with every global parameter fits many times over.</summary>
    public const int LongestLine = 8 * 1024;

    private const int LongestField = 200;

    private readonly Documents<Batch> _batches = database.Collection<Batch>("telmark.batches");

    /// <summary>Events and property updates, in the order received.</summary>
    public List<CollectedLine> Lines =>
        [.. _batches.All().SelectMany(batch => batch.Lines.Split("#os#").Select(line => CollectedLine.Parse(batch.UserId, line)))];

    public List<CollectedLine> Events(string name) => Lines.FindAll(line => line.Event == name);

    public void Map(Routes routes) => routes.Post("/telmark", Collect, largestBody: LargestBatch);

    private IResult Collect(Call call)
    {
        var userId = PlainText.Check(call["user_id"], "user_id", LongestField);
        keys.RequireIfHeld(call, userId);
        var lines = call.Require("batchParams");
        var split = lines.Split("#os#");
        if (split.Length > MostLines)
            throw new BadHttpRequestException($"\"batchParams\" holds more than {MostLines} lines.");
        if (split.Any(line => line.Length > LongestLine))
            throw new BadHttpRequestException($"\"batchParams\" holds a line longer than {LongestLine} characters.");

        var batch = new Batch(
            PlainText.Check(call["appName"], "appName", LongestField), userId, PlainText.Check(call["platform"], "platform", LongestField),
            PlainText.Check(call["version"], "version", LongestField), lines);
        _batches.Append(batch, BatchLimit, LargestKept);
        return Results.Text("OK");
    }

    private sealed record Batch(string AppName, string UserId, string Platform, string Version, string Lines);
}
