using System.Diagnostics;
using System.Globalization;
using Core.States;
using Game.CoreKernel.Gemlace.View;
using GalleryBoard = Module.Game.MetaGallery.Runtime.UI.BoardView;

namespace Gemlace.Bench;

/// <summary>
/// How long a start takes, from the birth of a process of its own until the first screen takes clicks. The figure is a
/// level-50 player's start with every shipped campaign running, until the gallery takes clicks; a new player's first
/// start, until level 1 takes clicks, is told beside it, and both with where their time went. Each start has a data
/// folder of its own, but the program has run on this machine before, as it has for a player after the install's first
/// start: an uncounted start first leaves the list of what it compiled in the user's cache folder.
/// </summary>
internal static class StartBench
{
    public const string ChildArgument = "--until-ready";

    private const int Starts = 3;
    private const string NewArgument = "new";
    private const string LiveArgument = "live";
    private const string UncoveredLine = "uncovered";

    public static void Report()
    {
        var prepared = Directory.CreateTempSubdirectory("gemlace-start");
        try
        {
            LivePlayer.Prepare(prepared.FullName);
            TimeOneStart(NewArgument, null);
            TimeOneStart(LiveArgument, prepared.FullName);
            var (fresh, live) = (new List<Start>(), new List<Start>());
            for (var round = 0; round < Starts; round++)
            {
                fresh.Add(TimeOneStart(NewArgument, null));
                live.Add(TimeOneStart(LiveArgument, prepared.FullName));
            }

            Console.Error.WriteLine(FormattableString.Invariant(
                $"A new player's start until level 1 takes clicks: {Times(fresh)} ms; a level-{LivePlayer.Level} player's with every campaign, until the gallery does: {Times(live)} ms."));
            var first = Median(fresh);
            if (first.Report is { } firstReport)
                Console.Error.WriteLine(firstReport.Describe(first.Milliseconds, "the new player's", "level 1", first.Moments, "the board's intro, in which its diamonds rise and land"));
            var median = Median(live);
            if (median.Report is { } report)
                Console.Error.WriteLine(report.Describe(median.Milliseconds, $"the level-{LivePlayer.Level} player's", "the gallery", median.Moments, "its first frames"));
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
        double? uncovered = null;
        await Wait.Until(() =>
        {
            // The first frame with the first screen in place and the loading screen gone.
            if (uncovered is null && Scene.Find<InitialLoadingScreen>() is not { Node.ActiveInHierarchy: true }
                && (player == NewArgument ? Scene.Find<BoardView>() is not null : Scene.Find<GalleryBoard>() is not null))
                uncovered = SinceProcessStart();
            return ready();
        });
        var clicks = SinceProcessStart();
        Console.WriteLine("ready");
        Console.WriteLine(FormattableString.Invariant($"{UncoveredLine} {uncovered ?? clicks} {clicks}"));
        Application.Quit();
    }

    // As the game's own start-up trace counts.
    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    private static Start Median(List<Start> starts) => starts.OrderBy(start => start.Milliseconds).ElementAt(starts.Count / 2);

    private static string Times(List<Start> starts) => string.Join(", ", starts.Select(start => FormattableString.Invariant($"{start.Milliseconds:0}")));

    private static Start TimeOneStart(string player, string? prepared)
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
        var moments = game.StandardOutput.ReadLine()?.Split(' ') is [UncoveredLine, var uncovered, var clicks]
            ? (double.Parse(uncovered, CultureInfo.InvariantCulture), double.Parse(clicks, CultureInfo.InvariantCulture))
            : ((double, double)?)null;
        game.WaitForExit();
        var report = StartReport.Read(storage.FullName);
        storage.Delete(recursive: true);
        return new Start(elapsed, report, moments);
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

    /// <param name="Moments">
    /// Milliseconds from the birth of the process until the loading screen had gone, and until the first screen took clicks.
    /// </param>
    private sealed record Start(double Milliseconds, StartReport? Report, (double Uncovered, double Clicks)? Moments);
}
