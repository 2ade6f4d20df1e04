using System.Diagnostics;
using System.Globalization;
using Game.CoreKernel.Gemlace.View;
using Gemlace.Server;
using SkiaSharp;

namespace Gemlace.Bench;

/// <summary>
/// What a screen left alone costs the machine: the processor time of the whole game process, window and graphics driver
/// included, over ten seconds with nobody touching it, against that of a bare window of the same size that presents one
/// unchanging picture every frame. Each is a process of its own, started one after the other. The screens are level 2;
/// the gallery of a level-50 player with every campaign running and its widgets on the shelves, once the windows that
/// came over it by themselves are closed; from that gallery, the events hub opened from its tab, the season pass
/// opened from its widget and Lucky Drop's board, between drops, opened from its row in the hub; and the developer
/// build's level editor. The figure is the costliest of them.
/// </summary>
internal static class RestBench
{
    public const string GameArgument = "--rest-game";
    public const string BareArgument = "--rest-bare";

    private const int LevelNumber = 2;
    private const string Level = "level";
    private const string Gallery = "gallery";
    private const string Hub = "hub";
    private const string Pass = "pass";
    private const string Plinko = "plinko";
    private const string Editor = "editor";
    private static readonly string[] Screens = [Level, Gallery, Hub, Pass, Plinko, Editor];
    private const int ThreadsShown = 5;

    // The graphics driver's threads cost more on a busy machine: the middle of a few alternated rounds.
    private const int Rounds = 3;
    private const double SettleSeconds = 5;
    private const double MeasuredSeconds = 10;
    private static readonly Vector2Int Size = new(507, 901);

    public const string ScreensOption = "--rest=";

    /// <param name="only">The screens to leave alone, if not all of them.</param>
    public static void Report(bool inSoftware, IReadOnlyCollection<string>? only = null)
    {
        var ratios = Screens.Where(screen => only is null || only.Contains(screen)).Select(screen => (Screen: screen, Ratio: Ratio(screen, inSoftware))).ToList();
        Console.Error.WriteLine(FormattableString.Invariant(
            $"At rest against a bare window: {string.Join(", ", ratios.Select(pair => $"{pair.Screen} {pair.Ratio:0.###}"))}."));
        Figures.Print("rest_cpu_ratio", ratios.Max(pair => pair.Ratio));
    }

    private static double Ratio(string screen, bool inSoftware)
    {
        var storage = Directory.CreateTempSubdirectory("gemlace-rest");
        try
        {
            // Lucky Drop runs on weekdays only.
            var clock = new WeekdayClock();
            if (screen == Level)
                PrepareLevel(storage.FullName, clock);
            else if (screen == Plinko)
                LivePlayer.Prepare(storage.FullName, LiveBench.MeetLuckyDrop, clock);
            else if (screen != Editor)
                LivePlayer.Prepare(storage.FullName, clock: clock);

            var rounds = new List<(double Ratio, string Threads)>();
            for (var round = 0; round < Rounds; round++)
            {
                var (game, threads) = ProcessorSeconds([GameArgument, storage.FullName, screen], inSoftware);
                var (bare, _) = ProcessorSeconds([BareArgument, storage.FullName], inSoftware);
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"At rest for {MeasuredSeconds} s on {screen}: the game took {game:0.###} s of the processor, a bare window {bare:0.###} s."));
                rounds.Add((game / bare, threads));
            }

            var median = rounds.OrderBy(round => round.Ratio).ElementAt(rounds.Count / 2);
            Console.Error.WriteLine($"At rest on {screen}, the median round's busiest threads: {median.Threads}.");
            return median.Ratio;
        }
        finally
        {
            storage.Delete(recursive: true);
        }
    }

    /// <summary>Plays in the window until the screen takes clicks, says so, and leaves it alone until told to go.</summary>
    public static void LeaveGameAlone(string storage, string screen, bool inSoftware) => DesktopGame.Play(
        new LaunchOptions { StorageRoot = storage, WindowSize = Size, DrawsInSoftware = inSoftware, IsDeveloper = screen == Editor },
        launched: () => AnnounceAndWait(screen).Forget(),
        new WeekdayClock());

    /// <summary>Presents the same picture every frame, at the game's pace, for as long as the game is measured.</summary>
    public static void ShowBareWindow(bool inSoftware)
    {
        using var window = new GameWindow(Size, inSoftware);
        using var run = Run.Begin();
        window.MeasureScreen();
        var events = new WindowEvents(window);
        var pacer = new FramePacer(window);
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

    // A screen that never comes ends the process, which the bench then reports with what it wrote.
    private static async Task AnnounceAndWait(string screen)
    {
        try
        {
            await ReachScreen(screen);
        }
        catch (TimeoutException exception)
        {
            Console.Error.WriteLine(exception.Message);
            Application.Quit();
            return;
        }

        Console.WriteLine("ready");
        await Wait.RealSeconds(SettleSeconds + MeasuredSeconds + 1);
        Application.Quit();
    }

    private static async Task ReachScreen(string screen)
    {
        switch (screen)
        {
            case Level:
                await Wait.Until(() => Journey.TakesClicks(Scene.Find<BoardView>()));
                break;
            case Editor:
                await RestingScreens.OpenLevelEditor();
                break;
            default:
                await LivePlayer.CloseWhatOpensByItself();
                if (screen == Hub)
                    await RestingScreens.OpenHub();
                else if (screen == Pass)
                    await RestingScreens.OpenPass();
                else if (screen == Plinko)
                    await RestingScreens.OpenLuckyDrop();
                break;
        }
    }

    // The player has won level 1, and the profile and the server's state lie where the window's run will find them.
    private static void PrepareLevel(string storage, IClock clock)
    {
        var options = new ServerOptions { StateFolder = Path.Combine(storage, "server"), Clock = new ServerClock(clock) };
        var server = GameServer.StartAsync(options).GetAwaiter().GetResult();
        try
        {
            var player = Player.AtLevel(LevelNumber) with { Server = server, StartUtc = clock.UtcNow };
            using var game = Journey.Launch(player.BeforeLaunch(_ => StartBench.CopyFolder(Run.Options.StorageRoot, storage)));
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    // The processor time that the process spends between its settling and the end of the measured span, and the threads
    // that spent most of it.
    private static (double Seconds, string Threads) ProcessorSeconds(List<string> mode, bool inSoftware)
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
        var threadsBefore = ThreadTimes(child.Id);
        Thread.Sleep(TimeSpan.FromSeconds(MeasuredSeconds));
        child.Refresh();
        var spent = child.TotalProcessorTime - before;
        var threads = ThreadTimes(child.Id).Select(pair => (Name: pair.Key, Seconds: pair.Value - threadsBefore.GetValueOrDefault(pair.Key)))
            .OrderByDescending(pair => pair.Seconds).Take(ThreadsShown)
            .Select(pair => FormattableString.Invariant($"{pair.Name} {pair.Seconds:0.##} s"));
        child.WaitForExit();
        return (spent.TotalSeconds, string.Join(", ", threads));
    }

    // The processor seconds of each named group of the process's threads so far: the system counts them in ticks of a
    // hundredth of a second, which over ten seconds is close enough.
    private static Dictionary<string, double> ThreadTimes(int process)
    {
        const double TicksPerSecond = 100;
        var times = new Dictionary<string, double>();
        foreach (var task in Directory.EnumerateDirectories($"/proc/{process}/task"))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                var (open, close) = (stat.IndexOf('(', StringComparison.Ordinal), stat.LastIndexOf(')'));
                var name = stat[(open + 1)..close].TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9', ':', '-', ' ');
                var fields = stat[(close + 2)..].Split(' ');
                // After the name: state, then eleven fields before the user and system times.
                var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
                times[name] = times.GetValueOrDefault(name) + ticks / TicksPerSecond;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A thread that ended meanwhile.
            }
        }

        return times;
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
