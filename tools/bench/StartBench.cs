using System.Diagnostics;
using Core.UI;
using Game.CoreKernel.Gemlace.View;
using Gemlace.Server;
using GalleryBoard = Module.Game.MetaGallery.Runtime.UI.BoardView;
using LevelView = Module.Game.MetaGallery.Runtime.UI.LevelView;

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

    private const int LivePlayerLevel = 50;
    private const int Starts = 3;
    private const string NewPlayer = "new";
    private const string LivePlayer = "live";

    public static void Report()
    {
        var prepared = Directory.CreateTempSubdirectory("gemlace-start");
        try
        {
            PrepareLivePlayer(prepared.FullName);
            TimeOneStart(NewPlayer, null);
            TimeOneStart(LivePlayer, prepared.FullName);
            var (fresh, live) = (new List<double>(), new List<(double Milliseconds, StartReport? Report)>());
            for (var round = 0; round < Starts; round++)
            {
                fresh.Add(TimeOneStart(NewPlayer, null).Milliseconds);
                live.Add(TimeOneStart(LivePlayer, prepared.FullName));
            }

            Console.Error.WriteLine(FormattableString.Invariant(
                $"A new player's start until level 1 takes clicks: {fresh.Median():0} ms; a level-{LivePlayerLevel} player's with every campaign, until the gallery does: {string.Join(", ", live.Select(start => $"{start.Milliseconds:0}"))} ms."));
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
        Func<bool> ready = player == NewPlayer ? static () => Journey.TakesClicks(Scene.Find<BoardView>()) : GalleryTakesClicks;
        await Wait.Until(ready);
        Console.WriteLine("ready");
        Application.Quit();
    }

    // The gallery is up and a level on it would take a click, or a window that came over it would.
    private static bool GalleryTakesClicks() =>
        EventSystem.Current.Enabled
        && Scene.Find<GalleryBoard>() is { IsInitialized: true } board
        && (board.Node.GetAllInChildren<LevelView>().Exists(tile => Hits(tile.Node))
            || Scene.FindAll<Component>().Any(component => component is IWindow && Hits(component.Node)));

    private static bool Hits(Node node) =>
        node.ActiveInHierarchy && EventSystem.Raycast(Journey.PointOf(node))?.Node is { } hit && (hit == node || hit.IsChildOf(node));

    // A player at level 50 who has met every running campaign once, with the game's and the server's files where a
    // window's run will find them. The windows that the campaigns open by themselves are closed, as a player would.
    private static void PrepareLivePlayer(string storage)
    {
        var server = GameServer.StartAsync(new ServerOptions { StateFolder = Path.Combine(storage, "server") }).GetAwaiter().GetResult();
        try
        {
            var player = Player.AtLevel(LivePlayerLevel).WithEvents() with { Server = server, StartUtc = DateTime.UtcNow };
            using var game = Journey.Launch(player);
            LiveBench.CloseWhatOpensByItself(game);
            game.UntilGalleryIsReady();
            game.Relaunch();
            game.Wait(3);
            CopyFolder(Run.Options.StorageRoot, storage);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }

        // Only the timed starts' own reports are read afterwards.
        if (Directory.Exists(StartReport.Folder(storage)))
            Directory.Delete(StartReport.Folder(storage), recursive: true);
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
