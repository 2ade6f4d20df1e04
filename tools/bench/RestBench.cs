using System.Diagnostics;
using Game.CoreKernel.Gemlace.View;
using Gemlace.Server;
using SkiaSharp;

namespace Gemlace.Bench;

/// <summary>
/// What a screen left alone costs the machine: the processor time of the whole game process, window and graphics driver
/// included, over ten seconds with nobody touching it, against that of a bare window of the same size that presents one
/// unchanging picture every frame. Each is a process of its own, started one after the other. The screens are level 2,
/// and the gallery of a level-50 player with every campaign running and its widgets on the shelves, once the windows
/// that came over it by themselves are closed; the figure is the costlier of the two.
/// </summary>
internal static class RestBench
{
    public const string GameArgument = "--rest-game";
    public const string BareArgument = "--rest-bare";

    private const int LevelNumber = 2;
    private const string Level = "level";
    private const string Gallery = "gallery";

    // The graphics driver's threads cost more on a busy machine: the middle of a few alternated rounds.
    private const int Rounds = 3;
    private const double SettleSeconds = 5;
    private const double MeasuredSeconds = 10;
    private static readonly Vector2Int Size = new(507, 901);

    public static void Report(bool inSoftware) =>
        Figures.Print("rest_cpu_ratio", Math.Max(Ratio(Level, inSoftware), Ratio(Gallery, inSoftware)));

    private static double Ratio(string screen, bool inSoftware)
    {
        var storage = Directory.CreateTempSubdirectory("gemlace-rest");
        try
        {
            if (screen == Gallery)
                LivePlayer.Prepare(storage.FullName);
            else
                PrepareLevel(storage.FullName);

            var ratios = new List<double>();
            for (var round = 0; round < Rounds; round++)
            {
                var game = ProcessorSeconds([GameArgument, storage.FullName, screen], inSoftware);
                var bare = ProcessorSeconds([BareArgument, storage.FullName], inSoftware);
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"At rest for {MeasuredSeconds} s on {screen}: the game took {game:0.###} s of the processor, a bare window {bare:0.###} s."));
                ratios.Add(game / bare);
            }

            return ratios.Median();
        }
        finally
        {
            storage.Delete(recursive: true);
        }
    }

    /// <summary>Plays in the window until the screen takes clicks, says so, and leaves it alone until told to go.</summary>
    public static void LeaveGameAlone(string storage, string screen, bool inSoftware) => DesktopGame.Play(
        new LaunchOptions { StorageRoot = storage, WindowSize = Size, DrawsInSoftware = inSoftware },
        launched: () => AnnounceAndWait(screen).Forget());

    /// <summary>Presents the same picture every frame, at the game's pace, for as long as the game is measured.</summary>
    public static void ShowBareWindow(bool inSoftware)
    {
        using var window = new GameWindow(Size, inSoftware);
        using var run = Run.Begin();
        window.MeasureScreen();
        var events = new WindowEvents(window);
        var pacer = new FramePacer();
        using var picture = StillPicture(Screen.Size);
        Console.WriteLine("ready");
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < SettleSeconds + MeasuredSeconds + 1)
        {
            events.Poll();
            window.Draw(canvas => canvas.DrawImage(picture, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest)));
            pacer.WaitForNextFrame(events);
        }
    }

    private static async Task AnnounceAndWait(string screen)
    {
        if (screen == Gallery)
            await LivePlayer.CloseWhatOpensByItself();
        else
            await Wait.Until(() => Journey.TakesClicks(Scene.Find<BoardView>()));
        Console.WriteLine("ready");
        await Wait.RealSeconds(SettleSeconds + MeasuredSeconds + 1);
        Application.Quit();
    }

    // The player has won level 1, and the profile and the server's state lie where the window's run will find them.
    private static void PrepareLevel(string storage)
    {
        var server = GameServer.StartAsync(new ServerOptions { StateFolder = Path.Combine(storage, "server") }).GetAwaiter().GetResult();
        try
        {
            var player = Player.AtLevel(LevelNumber) with { Server = server, StartUtc = DateTime.UtcNow };
            using var game = Journey.Launch(player.BeforeLaunch(_ => StartBench.CopyFolder(Run.Options.StorageRoot, storage)));
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    // The processor time that the process spends between its settling and the end of the measured span.
    private static double ProcessorSeconds(List<string> mode, bool inSoftware)
    {
        List<string> arguments = [typeof(RestBench).Assembly.Location, .. mode];
        if (inSoftware)
            arguments.Add("--software");
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var child = Process.Start(start)!;
        var complaints = child.StandardError.ReadToEndAsync();
        if (child.StandardOutput.ReadLine() != "ready")
            throw new InvalidOperationException($"The {mode[0]} process did not come to rest: {complaints.GetAwaiter().GetResult()}");

        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        child.Refresh();
        var before = child.TotalProcessorTime;
        Thread.Sleep(TimeSpan.FromSeconds(MeasuredSeconds));
        child.Refresh();
        var spent = child.TotalProcessorTime - before;
        child.WaitForExit();
        return spent.TotalSeconds;
    }

    // A gradient with a little detail, so that nothing can tell that it is plain.
    private static SKImage StillPicture(Vector2Int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.X, size.Y));
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(default, new SKPoint(0, size.Y), [new SKColor(0x5b, 0x3b, 0xc4), new SKColor(0x2b, 0x1a, 0x72)], SKShaderTileMode.Clamp),
        };
        surface.Canvas.DrawRect(SKRect.Create(size.X, size.Y), paint);
        return surface.Snapshot().ToRasterImage(ensurePixelData: true);
    }
}
