using Newtonsoft.Json.Linq;

namespace Gemlace.Platform.Tests;

public sealed class ErrorReporterStandInTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    private static string Folder => Path.Combine(Application.DataPath, IErrorReporter.Folder);

    // A finished transaction is written behind the game, as its tree stood when it finished: spans below it may still
    // finish, or gain spans of their own, on the game's thread while the worker writes. An error is on disk at once.
    [Fact]
    public void ATransactionIsWrittenOnAWorkerAsItStoodWhenItFinished()
    {
        var reporter = new ErrorReporterStandIn();
        reporter.Initialize(options => options.TracesSampleRate = 1);
        var transaction = reporter.StartTransaction("start", "app.start");
        transaction.StartChild("done").Finish();
        var late = transaction.StartChild("late");
        transaction.Measurements["total"] = Measurement.Milliseconds(12);
        transaction.Finish();
        late.StartChild("later").Finish();
        late.Finish();
        transaction.Measurements["after"] = new Measurement(1);

        reporter.CaptureEvent(new ErrorEvent { Message = "Oops" });
        Assert.Single(Directory.GetFiles(Folder, "*-event-*.json"));

        reporter.Flush();
        var written = JObject.Parse(File.ReadAllText(Assert.Single(Directory.GetFiles(Folder, "*-transaction-*.json"))));
        Assert.Equal(transaction.Id, (Guid)written["Id"]!);
        Assert.Equal(["total"], ((JObject)written["Measurements"]!).Properties().Select(property => property.Name));
        var children = (JArray)written["Children"]!;
        Assert.Equal([("done", "Ok", 0), ("late", null, 0)], children.Select(child => ((string?)child["Operation"], (string?)child["Status"], ((JArray)child["Children"]!).Count)));
        Assert.Same(transaction, Assert.Single(reporter.Sent.OfType<TraceTransaction>()));
    }
}
