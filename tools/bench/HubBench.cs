using System.Diagnostics;
using System.Globalization;
using Module.Game.EventsHub;

namespace Gemlace.Bench;

/// <summary>
/// The events hub opened from its tab as a returning level-50 player meets it, with every campaign running: the game
/// runs in a process of its own, through the real start, in the window as the player has it, and the hub is opened
/// five times from the gallery once the windows that came over it by themselves are closed. The program has run on
/// this machine before, with the same cache folder: an uncounted start first opens the hub the same way and leaves
/// there the list of what it compiled, which the counted starts read, as a player's second start does. Each frame is
/// timed from its step to its drawing handed to the graphics driver, on the window's thread, from the tap until the
/// first row would take one.
/// </summary>
internal static class HubBench
{
    public const string GameArgument = "--hub-game";

    private const int Openings = 5;
    private const int ReturningStarts = 2;
    private const double AloneSeconds = 3;
    private const string FrameLine = "frames";
    private const string CompiledLine = "compiled";

    /// <summary>hub_open_ms and hub_open_p99_ms, with where the frames went on the error stream.</summary>
    public static void Report()
    {
        var prepared = Directory.CreateTempSubdirectory("gemlace-hub");
        var cache = Directory.CreateTempSubdirectory("gemlace-hub-cache");
        try
        {
            // Lucky Drop's row is listed on weekdays only.
            LivePlayer.Prepare(prepared.FullName, clock: new WeekdayClock());
            var first = Play(prepared.FullName, cache.FullName);
            Tell("the install's first start", first);
            var returning = new List<List<List<Frame>>>();
            for (var start = 0; start < ReturningStarts; start++)
            {
                returning.Add(Play(prepared.FullName, cache.FullName));
                Tell($"returning start {start + 1}", returning[^1]);
            }

            var openings = returning.SelectMany(start => start).ToList();
            Figures.Print("hub_open_ms", openings.Select(Length).Median());
            Figures.Print("hub_open_p99_ms", openings.SelectMany(frames => frames).Select(frame => frame.Milliseconds).Percentile(99));
            Figures.Print("hub_first_open_p99_ms", returning.SelectMany(start => start[0]).Select(frame => frame.Milliseconds).Percentile(99));
            // What the window's thread had of the processor in those frames, which a loaded machine moves less.
            Figures.Print("hub_open_p99_processor_ms", openings.SelectMany(frames => frames).Select(frame => frame.Processor).Percentile(99));
        }
        finally
        {
            prepared.Delete(recursive: true);
            cache.Delete(recursive: true);
        }
    }

    // From the tap on the tab until the hub has come in and its first row takes clicks. A frame lasts at least what a
    // 60 Hz screen gives it, so an opening animation counts as long as a player waits for it.
    private static double Length(List<Frame> frames) => frames.Sum(frame => Math.Max(frame.Milliseconds, 1000.0 / Loop.FramesPerSecond));

    private static void Tell(string which, List<List<Frame>> openings) => Console.Error.WriteLine(FormattableString.Invariant(
        $"The hub in {which}: {string.Join("; ", openings.Select((frames, at) => $"opening {at + 1} {Length(frames):0} ms, frames (on the clock/of the processor) {string.Join(" ", frames.Select(frame => $"{frame.Milliseconds:0.#}/{frame.Processor:0.#}"))}"))}."));

    // One start of the game on a copy of the prepared player, and the frames of each opening.
    private static List<List<Frame>> Play(string prepared, string cache)
    {
        var storage = Directory.CreateTempSubdirectory("gemlace");
        try
        {
            StartBench.CopyFolder(prepared, storage.FullName);
            List<string> arguments = [typeof(HubBench).Assembly.Location, GameArgument, storage.FullName];
            if (CompiledMethods.IsAsked)
                arguments.Add(CompiledMethods.Option);
            var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment["XDG_CACHE_HOME"] = cache;
            using var game = Process.Start(start)!;
            var complaints = game.StandardError.ReadToEndAsync();
            var openings = new List<List<Frame>>();
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith(FrameLine + " ", StringComparison.Ordinal))
                    openings.Add([.. line[(FrameLine.Length + 1)..].Split(' ').Select(Frame.Parse)]);
                else if (line.StartsWith(CompiledLine + " ", StringComparison.Ordinal))
                    Console.Error.WriteLine($"The hub's first opening, {line[(CompiledLine.Length + 1)..]}");
                else
                    Console.Error.WriteLine($"The hub's start: {line}");
            }

            game.WaitForExit();
            if (openings.Count < Openings)
                throw new InvalidOperationException($"The hub's start opened the hub {openings.Count} times: {complaints.Result}");
            return openings;
        }
        finally
        {
            storage.Delete(recursive: true);
        }
    }

    /// <summary>In the game's own process: the start, then the openings, each told on the output as its frames.</summary>
    public static void OpenInGame(string storage)
    {
        var frames = new List<Frame>();
        var starts = new List<DateTime>();
        var (isRecording, isLast) = (false, false);
        var processorAtLastEnd = 0.0;
        using var compiled = CompiledMethods.IsAsked ? new CompiledMethods() : null;
        DesktopGame.Play(
            new LaunchOptions { StorageRoot = storage, WindowSize = Screen.Size },
            launched: () => Open().Forget(),
            new WeekdayClock(),
            frameEnded: spent =>
            {
                // The processor time between two frames' ends: the frame's own, and the presenting of the one before.
                var processor = ThreadClock.Milliseconds;
                (var since, processorAtLastEnd) = (processor - processorAtLastEnd, processor);
                if (!isRecording)
                    return;
                frames.Add(new Frame(spent.TotalMilliseconds, since));
                starts.Add(DateTime.UtcNow - spent);
                isRecording = !isLast;
            });

        async Task Open()
        {
            try
            {
                await LivePlayer.CloseWhatOpensByItself();
                // The gallery is looked at for a moment before the tab is tapped, as the hub's page is made meanwhile.
                await Wait.RealSeconds(AloneSeconds);
                for (var opening = 0; opening < Openings; opening++)
                {
                    (isRecording, isLast, frames, starts) = (true, false, [], []);
                    await RestingScreens.Click(() => Scene.Find<EventsHubSwitchButton>()?.Node, "the Events tab");
                    // Input is on from the end of the page's entrance: the first row takes a tap as soon as it is there,
                    // whatever the page still does meanwhile. The frame in which the row came to take clicks is the last:
                    // a tap in the next frame reaches it.
                    await RestingScreens.UntilTheFrameEnds(
                        () => Scene.Find<EventsHubWindow>() is { } hub && hub.Views.Count > 0 && RestingScreens.Hits(((Component)hub.Views[0]).Node),
                        "the hub's first row");
                    isLast = true;
                    await Wait.NextFrame();
                    Console.WriteLine($"{FrameLine} {string.Join(" ", frames)}");
                    if (opening == 0 && compiled is not null)
                        TellCompiled(compiled, starts);

                    Input.PressKey(Key.Escape);
                    await Wait.NextFrame();
                    Input.ReleaseKey(Key.Escape);
                    await RestingScreens.Until(() => Scene.Find<EventsHubWindow>() is not { Node.ActiveInHierarchy: true }, "the hub to close");
                    await RestingScreens.Until(LivePlayer.GalleryTakesClicks, "the gallery");
                    await Wait.RealSeconds(1);
                }
            }
            catch (TimeoutException exception)
            {
                Console.WriteLine(exception.Message);
            }

            Application.Quit();
        }
    }

    // The names of the methods that each frame of the first opening compiled on the window's thread; the runtime hands
    // its events over a moment late.
    private static void TellCompiled(CompiledMethods compiled, List<DateTime> starts)
    {
        Thread.Sleep(500);
        starts.Add(DateTime.UtcNow);
        for (var at = 0; at + 1 < starts.Count; at++)
        {
            foreach (var name in compiled.Between(starts[at], starts[at + 1]))
                Console.WriteLine($"{CompiledLine} frame {at}: {name}");
        }
    }

    /// <summary>A frame's milliseconds on the clock, from its step to its drawing, and of the window's thread's processor.</summary>
    private sealed record Frame(double Milliseconds, double Processor)
    {
        public static Frame Parse(string text) => text.Split('/') is [var clock, var processor]
            ? new Frame(double.Parse(clock, CultureInfo.InvariantCulture), double.Parse(processor, CultureInfo.InvariantCulture))
            : throw new FormatException($"Not a frame: {text}");

        public override string ToString() => FormattableString.Invariant($"{Milliseconds:0.###}/{Processor:0.###}");
    }
}
