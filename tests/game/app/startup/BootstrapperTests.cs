/*
 * Checks that a Bootstrapper node logs low memory warnings from its first step until it is
 * destroyed, even while disabled and beside a listener that throws.
 */
using Core.Startup;

namespace Game.Tests;

public sealed class BootstrapperTests : IDisposable
{
    private const string Warning = "------------------------ LOW MEMORY ------------------------";

    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void EachLowMemoryWarningIsLoggedWhileTheBootstrapperLives()
    {
        var log = new LogRecorder();
        Application.LowMemory += () => throw new InvalidOperationException("A listener that fails");
        var node = Scene.Add(new Node("Bootstrapper"));
        node.Add(new Bootstrapper { Enabled = false });
        Loop.Step();

        Application.ReportLowMemory();
        Application.ReportLowMemory();
        Assert.Equal(2, log.Entries.Count(entry => entry.Message == Warning));

        node.Destroy();
        Loop.Step();
        Application.ReportLowMemory();
        Assert.Equal(2, log.Entries.Count(entry => entry.Message == Warning));
        // The failing listener logs one error per report, so 3 shows that the last report was
        // still raised after the node had gone.
        Assert.Equal(3, log.Errors.Count());
    }
}
