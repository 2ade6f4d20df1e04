namespace Gemlace.Server;

/// <summary>Receives the game's analytics and keeps the latest of it.</summary>
public sealed class TelmarkCollector(Database database) : IService
{
    private const int BatchLimit = 5000;

    private readonly Documents<Batch> _batches = database.Collection<Batch>("telmark.batches");

    /// <summary>Events and property updates, in the order received.</summary>
    public List<CollectedLine> Lines =>
        [.. _batches.All().SelectMany(batch => batch.Lines.Split("#os#").Select(line => CollectedLine.Parse(batch.UserId, line)))];

    public List<CollectedLine> Events(string name) => Lines.FindAll(line => line.Event == name);

    public void Map(Routes routes) => routes.Post("/telmark", Collect, largestBody: 1024 * 1024);

    private IResult Collect(Call call)
    {
        var batch = new Batch(
            call.Require("appName"), call.Require("user_id"), call.Require("platform"), call.Require("version"),
            call.Require("batchParams"));
        _batches.Append(batch, BatchLimit);
        return Results.Text("OK");
    }

    private sealed record Batch(string AppName, string UserId, string Platform, string Version, string Lines);
}
