using System.Diagnostics;
using System.Globalization;
using Core.States;
using Game.CoreKernel.Gemlace.View;
using Gemlace.Server;
using GalleryBoard = Module.Game.MetaGallery.Runtime.UI.BoardView;

namespace Gemlace.Bench;

/// <summary>
/// How long a start takes, from the birth of a process of its own until the first screen takes clicks. The figure is a
/// level-50 player's start with every shipped campaign running, until the gallery takes clicks; beside it, a new
/// player's first start until level 1's board has been drawn with the loading screen gone, as first_board_ms. The new
/// player's start until level 1 takes clicks is told too, and both with where their time went. Each start has a data
/// folder of its own, but the program has run on this machine before, as it has for a player after the install's first
/// start: an uncounted start first leaves the lists of what it compiled and of the classes it described in a cache
/// folder of the bench's own, which no bench of another build running beside it overwrites. Each kind of start keeps a
/// cache folder of its own, as a player's machine keeps the lists of its own player's starts: were the kinds to take
/// turns in one folder, each start would be prepared from the other kind's lists, describing ahead classes it never
/// meets while its own are described on the frame's thread. The level-50
/// player's start is timed once more with the campaigns, the leaderboards and the mail box answering late, as a slow
/// network has them: they load behind the first screen, so that start is no longer.
/// </summary>
internal static class StartBench
{
    public const string ChildArgument = "--until-ready";

    private const int Starts = 3;
    private const string NewArgument = "new";
    private const string LiveArgument = "live";
    private const string UncoveredLine = "uncovered";
    private const string FramesLine = "frames";
    private const double FrameMilliseconds = 1000.0 / Loop.FramesPerSecond;
    private const int LongestShown = 4;

    // How late the services that the start must not wait for answer, and under which paths they lie: the manifest of
    // campaigns, from which the mail box's messages come too, the campaigns' bundles, the leaderboards and the mail.
    private static readonly TimeSpan Late = TimeSpan.FromSeconds(5);
    private static readonly string[] LatePaths = ["/korvane", "/cdn", "/leaderboard", "/postoffice"];

    public static void Report()
    {
        var prepared = Directory.CreateTempSubdirectory("gemlace-start");
        try
        {
            LivePlayer.Prepare(prepared.FullName);
            TimeOneStart(NewArgument, null);
            TimeOneStart(LiveArgument, prepared.FullName);
            TimeOneStart(LiveArgument, prepared.FullName, answersLate: true);
            var (fresh, live, late) = (new List<Start>(), new List<Start>(), new List<Start>());
            for (var round = 0; round < Starts; round++)
            {
                fresh.Add(TimeOneStart(NewArgument, null));
                live.Add(TimeOneStart(LiveArgument, prepared.FullName));
                late.Add(TimeOneStart(LiveArgument, prepared.FullName, answersLate: true));
            }

            Console.Error.WriteLine(FormattableString.Invariant(
                $"A new player's start until level 1 takes clicks: {Times(fresh)} ms; a level-{LivePlayer.Level} player's with every campaign, until the gallery does: {Times(live)} ms."));
            var first = Median(fresh);
            if (first.Report is { } firstReport)
                Console.Error.WriteLine(firstReport.Describe(first.Milliseconds, "the new player's", "level 1", first.Moments, "the board's intro, in which its diamonds rise and land"));
            Console.Error.WriteLine(DescribeFrames(first, "the new player's"));
            var median = Median(live);
            if (median.Report is { } report)
                Console.Error.WriteLine(report.Describe(median.Milliseconds, $"the level-{LivePlayer.Level} player's", "the gallery", median.Moments, "its first frames"));
            Console.Error.WriteLine(DescribeFrames(median, $"the level-{LivePlayer.Level} player's"));
            Console.Error.WriteLine(FormattableString.Invariant(
                $"Until the first screen took clicks (medians): {Costs(fresh)} in the new player's start; {Costs(live)} in the level-{LivePlayer.Level} player's."));
            Console.Error.WriteLine(FormattableString.Invariant(
                $"With the campaigns, leaderboards and mail box answering {Late.TotalSeconds:0} s late, the level-{LivePlayer.Level} player's start took {Times(late)} ms."));
            Figures.Print("start_ms", median.Milliseconds);
            Figures.Print("first_board_ms", fresh.Select(start => start.UntilShown).Median());
            Figures.Print("start_late_services_ms", Median(late).Milliseconds);
        }
        finally
        {
            prepared.Delete(recursive: true);
            foreach (var cache in Caches.Values)
                Directory.Delete(cache, recursive: true);
            Caches.Clear();
        }
    }

    // Where each kind of start, by its player and whether the services answer late, keeps what it compiled and the
    // classes it described, from one start of that kind to the next.
    private static readonly Dictionary<(string Player, bool AnswersLate), string> Caches = [];

    private static string CacheFor(string player, bool answersLate)
    {
        if (!Caches.TryGetValue((player, answersLate), out var cache))
            Caches[(player, answersLate)] = cache = Directory.CreateTempSubdirectory("gemlace-start-cache").FullName;
        return cache;
    }

    // What each frame of the start took on the window's thread, from its step to its drawing handed over.
    private static readonly List<double> FrameTimes = [];

    public static void PlayUntilReady(string storage, string player, Uri? server) =>
        DesktopGame.Play(
            new LaunchOptions { StorageRoot = storage, WindowSize = Screen.Size, Server = server }, launched: () => AnnounceReady(player).Forget(),
            frameEnded: spent => FrameTimes.Add(spent.TotalMilliseconds));

    private static async Task AnnounceReady(string player)
    {
        Func<bool> ready = player == NewArgument ? static () => Journey.TakesClicks(Scene.Find<BoardView>()) : LivePlayer.GalleryTakesClicks;
        double? uncovered = null;
        var (inPlace, drawn) = (false, false);
        await Wait.Until(() =>
        {
            // The frame after the first with the first screen in place and the loading screen gone: by then the window
            // has drawn that one.
            if (inPlace && !drawn)
                (uncovered, drawn) = (SinceProcessStart(), true);
            inPlace |= Scene.Find<InitialLoadingScreen>() is not { Node.ActiveInHierarchy: true }
                && (player == NewArgument ? Scene.Find<BoardView>() is not null : Scene.Find<GalleryBoard>() is not null);
            return ready();
        });
        var clicks = SinceProcessStart();
        var costs = new Cost(
            ThreadClock.Milliseconds, Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds, GC.GetTotalPauseDuration().TotalMilliseconds,
            GC.CollectionCount(0), GC.CollectionCount(2), Time.FrameCount,
            (int)System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true), System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds,
            GC.GetTotalAllocatedBytes() / 1e6);
        Console.WriteLine("ready");
        Console.WriteLine(FormattableString.Invariant($"{UncoveredLine} {uncovered ?? clicks} {clicks} {costs}"));
        Console.WriteLine(FormattableString.Invariant($"{FramesLine} {string.Join(' ', FrameTimes.Select(ms => ms.ToString("0.#", CultureInfo.InvariantCulture)))}"));
        Application.Quit();
    }

    // As the game's own start-up trace counts.
    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    // A frame that runs past a 60 Hz frame holds up whatever waits a number of frames behind it, as the start's stages
    // do; the frames within it leave the thread idle until the next is due.
    private static string DescribeFrames(Start start, string whose)
    {
        if (start.Frames is not { Count: > 0 } frames)
            return $"No frames were told for {whose} median start.";

        var late = frames.Select((ms, at) => (Ms: ms, Frame: at + 1)).Where(frame => frame.Ms > FrameMilliseconds).ToList();
        var longest = late.OrderByDescending(frame => frame.Ms).Take(LongestShown).OrderBy(frame => frame.Frame);
        return FormattableString.Invariant(
            $"In {whose} median start the window's thread stepped and drew {frames.Count} frames until the first screen took clicks, busy {frames.Sum():0} ms in them; {late.Count} ran past a 60 Hz frame, by {late.Sum(frame => frame.Ms - FrameMilliseconds):0} ms in all (the longest: {string.Join(", ", longest.Select(frame => $"frame {frame.Frame} {frame.Ms:0} ms"))}).");
    }

    private static Start Median(List<Start> starts) => starts.OrderBy(start => start.Milliseconds).ElementAt(starts.Count / 2);

    private static string Times(List<Start> starts) => string.Join(", ", starts.Select(start => FormattableString.Invariant($"{start.Milliseconds:0}")));

    private static string Costs(List<Start> starts)
    {
        var costs = starts.Select(start => start.Costs).OfType<Cost>().ToList();
        return costs.Count == 0
            ? "no costs told"
            : FormattableString.Invariant(
                $"the frame's thread had {costs.Select(cost => cost.FrameThread).Median():0} ms of the processor and the process {costs.Select(cost => cost.Process).Median():0}, the garbage collector paused it {costs.Select(cost => cost.Paused).Median():0} ms in {costs.Select(cost => (double)cost.Collections).Median():0} collections ({costs.Select(cost => (double)cost.Full).Median():0} full), in {costs.Select(cost => (double)cost.Frames).Median():0} frames, it compiled {costs.Select(cost => (double)cost.Compiled).Median():0} methods in {costs.Select(cost => cost.Compiling).Median():0} ms, and the process made {costs.Select(cost => cost.Allocated).Median():0} MB of objects");
    }

    /// <param name="answersLate">
    /// Whether the game talks to a server of the bench's own, on the same state as its built-in one would be, that
    /// answers late under <see cref="LatePaths"/>.
    /// </param>
    private static Start TimeOneStart(string player, string? prepared, bool answersLate = false)
    {
        var storage = Directory.CreateTempSubdirectory("gemlace");
        if (prepared is not null)
            CopyFolder(prepared, storage.FullName);
        using var server = answersLate ? new LateServer(Path.Combine(storage.FullName, "server")) : null;
        List<string> arguments = [typeof(StartBench).Assembly.Location, ChildArgument, storage.FullName, player];
        if (server is not null)
            arguments.Add(server.Address.ToString());
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["XDG_CACHE_HOME"] = CacheFor(player, answersLate);

        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        var complaints = game.StandardError.ReadToEndAsync();
        if (game.StandardOutput.ReadLine() != "ready")
            throw new InvalidOperationException($"The game did not start: {complaints.Result}");

        var elapsed = clock.Elapsed.TotalMilliseconds;
        var line = game.StandardOutput.ReadLine()?.Split(' ');
        var moments = line is [UncoveredLine, var uncovered, var clicks, ..] ? (Number(uncovered), Number(clicks)) : ((double, double)?)null;
        var costs = line is [UncoveredLine, _, _, .. var told] ? Cost.Parse(told) : null;
        var frames = game.StandardOutput.ReadLine()?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [FramesLine, .. var times]
            ? times.Select(Number).ToList()
            : null;
        game.WaitForExit();
        if (server is { WasAskedForCampaigns: false })
            throw new InvalidOperationException("The start with late answers never asked the bench's server for its campaigns.");
        var report = StartReport.Read(storage.FullName);
        storage.Delete(recursive: true);
        return new Start(elapsed, report, moments, costs, frames);

        static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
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

    /// <summary>A server on the given state whose campaigns, leaderboards and mail answer late.</summary>
    private sealed class LateServer : IDisposable
    {
        private readonly GameServer _server;

        public LateServer(string state)
        {
            _server = GameServer.StartAsync(new ServerOptions { StateFolder = state, KeepsRequests = true }).GetAwaiter().GetResult();
            foreach (var path in LatePaths)
                _server.Faults.Set(new Fault.Slow(Late), path);
        }

        public Uri Address => _server.Address;

        /// <summary>Whether the game asked for its campaigns, so that the start timed is one that had to do without them.</summary>
        public bool WasAskedForCampaigns => _server.Requests.Any(call => call.Path.StartsWith("/korvane/manifest", StringComparison.Ordinal));

        public void Dispose() => _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    /// <param name="Moments">
    /// Milliseconds from the birth of the process until the loading screen had gone, and until the first screen took clicks.
    /// </param>
    /// <param name="Costs">What the start had cost by the time the first screen took clicks.</param>
    /// <param name="Frames">What each frame until then took on the window's thread, from its step to its drawing handed over.</param>
    private sealed record Start(
        double Milliseconds, StartReport? Report, (double Uncovered, double Clicks)? Moments, Cost? Costs, List<double>? Frames)
    {
        /// <summary>Until the first screen had been drawn without the loading screen over it, on the same clock.</summary>
        public double UntilShown => Moments is var (uncovered, clicks) ? Milliseconds - (clicks - uncovered) : Milliseconds;
    }

    /// <summary>
    /// What a start cost until its first screen took clicks: milliseconds of the processor that the frame's thread and the
    /// whole process had had, which on a machine that others share move less than the clock on the wall does, and the
    /// garbage collector's pauses and collections, of which so many were full, the frames that the loop had run, and the
    /// methods that the frame's thread compiled itself, for lack of code compiled ahead of time, with the time it took,
    /// and the megabytes of objects that the process had made, which no load moves.
    /// </summary>
    private sealed record Cost(
        double FrameThread, double Process, double Paused, int Collections, int Full, int Frames, int Compiled, double Compiling, double Allocated)
    {
        public static Cost? Parse(string[] told) =>
            told is [var frameThread, var process, var paused, var collections, var full, var frames, var compiled, var compiling, var allocated]
                ? new Cost(
                    Number(frameThread), Number(process), Number(paused), Whole(collections), Whole(full), Whole(frames), Whole(compiled),
                    Number(compiling), Number(allocated))
                : null;

        public override string ToString() =>
            FormattableString.Invariant($"{FrameThread} {Process} {Paused} {Collections} {Full} {Frames} {Compiled} {Compiling} {Allocated}");

        private static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);

        private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
    }
}
