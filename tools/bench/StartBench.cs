using System.Diagnostics;
using Game.CoreKernel.Gemlace.View;

namespace Gemlace.Bench;

/// <summary>
/// How long a new player's first start takes, from the birth of a process of its own until level 1 takes clicks. Each
/// start has an empty data folder, but the program has run on this machine before, as it has for a player after the
/// install's first start: an uncounted start first leaves the list of what it compiled in the user's cache folder.
/// </summary>
internal static class StartBench
{
    public const string ChildArgument = "--until-ready";

    public static void Report()
    {
        TimeOneStart();
        Figures.Print("start_ms", Enumerable.Range(0, 3).Select(_ => TimeOneStart()).Median());
    }

    public static void PlayUntilReady(string storage) =>
        DesktopGame.Play(new LaunchOptions { StorageRoot = storage, WindowSize = Screen.Size }, launched: () => AnnounceReady().Forget());

    private static async Task AnnounceReady()
    {
        await Wait.Until(() => Journey.TakesClicks(Scene.Find<BoardView>()));
        Console.WriteLine("ready");
        Application.Quit();
    }

    private static double TimeOneStart()
    {
        var storage = Directory.CreateTempSubdirectory("gemlace");
        var start = new ProcessStartInfo("dotnet", [typeof(StartBench).Assembly.Location, ChildArgument, storage.FullName])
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
        storage.Delete(recursive: true);
        return elapsed;
    }
}
