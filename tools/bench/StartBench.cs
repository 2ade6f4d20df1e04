using System.Diagnostics;
using Game.CoreKernel.Gemlace.View;

namespace Gemlace.Bench;

/// <summary>
/// How long a start takes, from the birth of a process of its own until the first screen takes clicks. The figure is a
/// level-50 player's start with every shipped campaign running, until the gallery takes clicks; a new player's first
/// start, until level 1 takes clicks, is told beside it. Each start has a data folder of its own, but the program has run
/// on this machine before, as it has for a player after the install's first start: an uncounted start first leaves the
/// list of what it compiled in the user's cache folder.
/// </summary>
internal static class StartBench
{
    public const string ChildArgument = "--until-ready";

    private const int Starts = 3;
    private const string NewArgument = "new";
    private const string LiveArgument = "live";

    public static void Report()
    {
        var prepared = Directory.CreateTempSubdirectory("gemlace-start");
        try
        {
            LivePlayer.Prepare(prepared.FullName);
            TimeOneStart(NewArgument, null);
            TimeOneStart(LiveArgument, prepared.FullName);
            var (fresh, live) = (new List<double>(), new List<(double Milliseconds, StartReport? Report)>());
            for (var round = 0; round < Starts; round++)
            {
                fresh.Add(TimeOneStart(NewArgument, null).Milliseconds);
                live.Add(TimeOneStart(LiveArgument, prepared.FullName));
            }

            Console.Error.WriteLine(FormattableString.Invariant(
                $"A new player's start until level 1 takes clicks: {fresh.Median():0} ms; a level-{LivePlayer.Level} player's with every campaign, until the gallery does: {string.Join(", ", live.Select(start => $"{start.Milliseconds:0}"))} ms."));
            var median = live.OrderBy(start => start.Milliseconds).ElementAt(live.Count / 2);
            if (median.Report is { } report)
                Console.Error.WriteLine(report.Describe(median.Milliseconds));
            Figures.Print("start_ms", median.Milliseconds);
        }
        finally
        {
            prepared.Delete(recursive: true);
        }
    }

    public static void PlayUntilReady(string storage, string player) =>
        DesktopGame.Play(new LaunchOptions { StorageRoot = storage, WindowSize = Screen.Size }, launched: () => AnnounceReady(player).Forget());

    private static async Task AnnounceReady(string player)
    {
        Func<bool> ready = player == NewArgument ? static () => Journey.TakesClicks(Scene.Find<BoardView>()) : LivePlayer.GalleryTakesClicks;
        await Wait.Until(ready);
        Console.WriteLine("ready");
        Application.Quit();
    }

    private static (double Milliseconds, StartReport? Report) TimeOneStart(string player, string? prepared)
    {
        var storage = Directory.CreateTempSubdirectory("gemlace");
        if (prepared is not null)
            CopyFolder(prepared, storage.FullName);
        var start = new ProcessStartInfo("dotnet", [typeof(StartBench).Assembly.Location, ChildArgument, storage.FullName, player])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        var complaints = game.StandardError.ReadToEndAsync();
        if (game.StandardOutput.ReadLine() != "ready")
            throw new InvalidOperationException($"The game did not start: {complaints.Result}");

        var elapsed = clock.Elapsed.TotalMilliseconds;
        game.WaitForExit();
        var report = StartReport.Read(storage.FullName);
        storage.Delete(recursive: true);
        return (elapsed, report);
    }

    public static void CopyFolder(string from, string to)
    {
        if (!Directory.Exists(from))
            return;

        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
