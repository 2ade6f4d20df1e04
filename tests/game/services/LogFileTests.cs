/*
 * Logs through the static Log while a LogFile is open and compares what reaches `game.log`. xUnit
 * makes a new instance for each test, so each has its own run and its own temporary folder, and
 * Dispose ends both.
 */
using System.Text.RegularExpressions;
using Gemlace.Desktop;

namespace Game.Tests;

public sealed partial class LogFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("gemlace-log");

    public LogFileTests() => Run.Begin();

    public void Dispose()
    {
        Run.Current?.Dispose();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void EveryLineOfEveryThreadIsInTheFileInTheOrderLoggedOnceItCloses()
    {
        using (new LogFile(_folder.FullName))
        {
            var worker = Task.Run(() =>
            {
                for (var i = 0; i < 500; i++)
                    Log.Info($"worker {i}");
            });
            for (var i = 0; i < 500; i++)
                Log.Warning($"loop {i}");
            // The worker must finish before the block closes the file, or its last lines could
            // come too late.
            worker.Wait();
        }

        var lines = File.ReadAllLines(Path.Combine(_folder.FullName, "game.log"));
        Assert.Equal(1000, lines.Length);
        Assert.All(lines, line => Assert.Matches(Stamped(), line));
        // The two threads may interleave in any way, so each one's lines are compared only among
        // themselves.
        Assert.Equal(Enumerable.Range(0, 500).Select(i => $"Warning: loop {i}"), lines.Where(line => line.Contains("loop")).Select(Unstamped));
        Assert.Equal(Enumerable.Range(0, 500).Select(i => $"Info: worker {i}"), lines.Where(line => line.Contains("worker")).Select(Unstamped));
    }

    [Fact]
    public void AnErrorIsInTheFileByTheTimeItsWriterGoesOn()
    {
        using var log = new LogFile(_folder.FullName);
        for (var i = 0; i < 200; i++)
            Log.Info($"before {i}");
        Log.Error("the error");

        // The log is still open for writing here, so the reader has to share the file for writing
        // too.
        using var file = new FileStream(Path.Combine(_folder.FullName, "game.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var lines = new StreamReader(file).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(201, lines.Length);
        Assert.Equal("Error: the error", Unstamped(lines[^1]));
    }

    /// <summary>
    /// Cuts after the first space, as the time stamp holds none: `12:00:00.000 Info: worker 3`
    /// gives `Info: worker 3`.
    /// </summary>
    private static string Unstamped(string line) => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..];

    [GeneratedRegex(@"^\d\d:\d\d:\d\d\.\d\d\d (Info|Warning|Error): ")]
    private static partial Regex Stamped();
}
