using System.Diagnostics;
using Core.States;
using Core.UI;
using Game;
using Game.Gallery;
using Game.SagaLevels;
using SkiaSharp;
using GalleryView = Module.Game.MetaGallery.Runtime.UI.BoardView;
using LevelBoard = Game.CoreKernel.Gemlace.View.BoardView;

namespace Gemlace.Bench;

/// <summary>
/// Levels as a player meets them: fifty in a row from a new profile with every shipped campaign running, and a large
/// one opened from its tile.
/// </summary>
/// <param name="levels">Fifty unless a quicker look is wanted.</param>
internal sealed class LevelsBench(GameWindow window, int levels = LevelsBench.Levels)
{
    public const int Levels = 50;
    public const string LevelsOption = "--levels=";
    private const int EarlyLevels = 10;
    private const string StagesTab = "main.hud.tab.available";
    private const string HomeTab = "main.hud.tab.home";
    private const int LargeSide = 30;
    private const double FrameMilliseconds = 1000.0 / Loop.FramesPerSecond;
    private const double LongestFrameMilliseconds = Time.LongestFrameSeconds * 1000;
    private const double Megabyte = 1024.0 * 1024;

    // Taking a breakdown costs a few milliseconds, so one is taken only once the resident memory has grown by this much.
    private const long BreakdownStepBytes = 4L << 20;

    private long _highestResident;
    private string _atHighest = "";

    // The frames that raised the process's peak over its last few megabytes, and where the game was then.
    private const long LastRisesBytes = 24L << 20;
    private readonly List<(long Peak, long Rise, string Where)> _rises = [];
    private long _peak;
    private int _level;
    private string _doing = "";

    // The frames that made the most managed objects, which the collector's heap grows by before it collects them.
    private const int MostAllocating = 8;
    private readonly List<(long Bytes, string Where)> _allocating = [];
    private long _allocatedBefore;
    private GRContext? _graphics;

    // The picture with the most draw calls, and how many pictures took more than a board at rest does.
    private const int ManyDrawCalls = 100;
    private (int Calls, string Where) _mostCalls;
    private int _pictures;
    private int _picturesWithMany;

    // What a player who only wants to get on presses, most wanted first: the windows that events and offers open on the
    // way are collected or closed, never bought from. The coupon's window has no cross, and leaves only for the shop,
    // from which the home tab leads back to the levels.
    private static readonly string[] WaysOn = ["trick.unlock.take", "Collect", "dailyreward.take", "win.next", "win.home", "Close", "coupon.received.shop"];

    /// <summary>Run first, so that the process's peak is that of the levels alone.</summary>
    public void Report()
    {
        ReportMemory();
        ReportLoad();
    }

    // The journey keeps only its latest log lines and no server requests, so that what grows is the game's own.
    private void ReportMemory()
    {
        using var game = Journey.Launch(Player.New.WithEvents() with { KeepsRecords = false });

        // A player hears the game, and what is rendered to be heard is held in memory: a device that takes the samples
        // at a device's pace and throws them away counts it, on any machine.
        using var sound = AudioOutput.TryOpen(AudioMixer.Current, driver: "dummy")
            ?? throw new InvalidOperationException("The silent sound device did not open.");
        using var process = Process.GetCurrentProcess();
        game.FrameEnded += DrawNowAndThen;
        _allocatedBefore = GC.GetTotalAllocatedBytes();
        var (early, peak, peakLevel) = (0L, 0L, 0);
        for (var (won, idleRounds) = (0, 0); won < levels; won = Won(game))
        {
            Console.Error.Write($"\r{won} levels won");
            _level = won + 1;
            if (won >= EarlyLevels && early == 0)
                early = LiveBytes();

            process.Refresh();
            if (process.PeakWorkingSet64 > peak)
                (peak, peakLevel) = (process.PeakWorkingSet64, won + 1);

            _doing = game.ShowsAd ? "watching an ad"
                : game.ShowsTutorial ? "following a lesson"
                : WaysOn.FirstOrDefault(way => game.CanClick(way)) is { } way ? $"pressing {way}"
                : IsInGallery(game) ? "opening a level" : "solving the board";
            idleRounds = Act(game) ? 0 : idleRounds + 1;
            if (idleRounds > 60)
                throw game.Failure($"Nothing leads on after {won} levels.");
        }

        game.FrameEnded -= DrawNowAndThen;
        var late = LiveBytes();
        process.Refresh();
        Console.Error.WriteLine(
            $", peak resident memory at level {peakLevel}, live heap {early / Megabyte:0} MB after level {EarlyLevels} and {late / Megabyte:0} MB after level {levels}");
        Console.Error.WriteLine($"At the highest resident memory seen between frames:{Environment.NewLine}{_atHighest}");
        // The same moment in every run, for comparing two trees' breakdowns: the highest one may come from another level.
        Console.Error.WriteLine($"After the last level:{Environment.NewLine}{MemoryBreakdown.Describe(_graphics)}");
        var lastRises = _rises.Where(rise => rise.Peak > _peak - LastRisesBytes).OrderByDescending(rise => rise.Rise)
            .Select(rise => $"  {rise.Rise / Megabyte,6:0.0} MB  {rise.Where}, to {rise.Peak / Megabyte:0} MB");
        Console.Error.WriteLine($"The frames that raised the peak over its last {LastRisesBytes / Megabyte:0} MB:{Environment.NewLine}{string.Join(Environment.NewLine, lastRises)}");
        var allocating = _allocating.Select(frame => $"  {frame.Bytes / Megabyte,6:0.0} MB  {frame.Where}");
        Console.Error.WriteLine($"The frames that made the most managed objects:{Environment.NewLine}{string.Join(Environment.NewLine, allocating)}");
        Console.Error.WriteLine(
            $"At most {_mostCalls.Calls} draw calls in one picture, at {_mostCalls.Where}; {_picturesWithMany} of {_pictures} pictures took more than {ManyDrawCalls}.");
        Console.Error.WriteLine(
            $"The garbage collector made {GC.CollectionCount(2)} full collections and stopped the game for {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms in all.");
        Console.Error.WriteLine($"Looking after the C heap took at most {NativeHeap.LongestPause.TotalMilliseconds:0.0} ms on its worker.");
        Figures.Print("memory_mb", process.PeakWorkingSet64 / Megabyte);
        Figures.Print("growth_mb", (late - early) / Megabyte);
    }

    /// <summary>
    /// From the click on the tile until the board shows: the first frame drawn with the board in it and no loading screen
    /// over it. The player is at level 50 with every shipped campaign running, so the gallery's widgets go on working
    /// while the level loads, and the windows that the campaigns opened by themselves have been closed. Each frame lasts
    /// at least as long as the window shows it, and the game's clock goes on by as much, so that a slow frame moves the
    /// fades on as it would in the window instead of stretching them.
    /// </summary>
    private void ReportLoad()
    {
        const int level = LivePlayer.Level;
        using var game = Journey.Launch(LivePlayer.Player);
        LiveBench.CloseWhatOpensByItself(game);
        game.UntilGalleryIsReady();
        UseLargeBoard(game, level);

        // The player has seen the gallery before clicking, so its art is drawn already.
        window.Draw(FrameRenderer.Draw);
        var elapsed = 0.0;
        var lastFrame = FrameMilliseconds;
        var clock = new Stopwatch();
        void Begin()
        {
            game.Clock.Advance(TimeSpan.FromMilliseconds(Math.Min(lastFrame, LongestFrameMilliseconds) - FrameMilliseconds));
            clock.Restart();
        }

        void End()
        {
            window.Draw(FrameRenderer.Draw);
            lastFrame = Math.Max(clock.Elapsed.TotalMilliseconds, FrameMilliseconds);
            elapsed += lastFrame;
        }

        game.FrameStarting += Begin;
        game.FrameEnded += End;
        game.Click(game.Tile(level));
        game.Until(() => game.Shows<LevelBoard>() && !game.Shows<DefaultLoadingScreen>(), "the board to show");
        var shown = elapsed;
        var board = game.UntilBoardIsReady();
        game.FrameStarting -= Begin;
        game.FrameEnded -= End;
        if (board.Model.Size != new Vector2Int(LargeSide, LargeSide))
            throw game.Failure($"The tile opened a board of {board.Model.Size}.");

        Console.Error.WriteLine($"The board showed after {shown:0} ms, and took clicks after {elapsed:0} ms, once its diamonds had landed.");
        Figures.Print("level_load_ms", shown);
    }

    // Enough pictures to fill what drawing keeps, without paying for every frame of fifty levels.
    private void DrawNowAndThen()
    {
        NoteAllocations();
        NoteRise("playing");
        if (Time.FrameCount % 6 != 0)
            return;

        var before = ArtAndHeap.Now();
        window.Draw(DrawAndNoteContext);
        NoteRise("drawing", before);
        if (MemoryBreakdown.ResidentBytes() is var resident && resident > _highestResident + BreakdownStepBytes)
            (_highestResident, _atHighest) = (resident, MemoryBreakdown.Describe(_graphics));
    }

    private void NoteDrawCalls()
    {
        var calls = FrameRenderer.DrawCalls;
        _pictures++;
        if (calls > ManyDrawCalls)
            _picturesWithMany++;
        if (calls > _mostCalls.Calls)
            _mostCalls = (calls, $"level {_level}, frame {Time.FrameCount} while {_doing}");
    }

    private void NoteAllocations()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        var bytes = allocated - _allocatedBefore;
        _allocatedBefore = allocated;
        if (_allocating.Count == MostAllocating && bytes <= _allocating[^1].Bytes)
            return;

        if (_allocating.Count == MostAllocating)
            _allocating.RemoveAt(_allocating.Count - 1);
        _allocating.Add((bytes, $"level {_level}, frame {Time.FrameCount} while {_doing}, {MemoryBreakdown.ResidentBytes() / Megabyte:0} MB resident after it"));
        _allocating.Sort(static (one, other) => other.Bytes.CompareTo(one.Bytes));
    }

    // A picture that raised the peak says what it changed of the art and the managed heap, so that a rise that none of
    // them explains is known to lie in the graphics driver's work.
    private void NoteRise(string step, ArtAndHeap? before = null)
    {
        var peak = MemoryBreakdown.PeakBytes();
        if (_peak > 0 && peak > _peak)
        {
            var change = before is { } was ? $" ({was} before, {ArtAndHeap.Now()} after)" : "";
            _rises.Add((peak, peak - _peak, $"level {_level}, {step} frame {Time.FrameCount}{change} while {_doing}, {MemoryBreakdown.ResidentBytes() / Megabyte:0} MB after it"));
        }

        _peak = peak;
    }

    /// <summary>Where the art lies, the managed heap's committed size, and the last picture's draw calls.</summary>
    private readonly record struct ArtAndHeap(long Atlas, long DriverOnly, long Changing, long Main, long Managed, int Calls)
    {
        public static ArtAndHeap Now() => new(
            ArtMemory.AtlasBytes, ArtMemory.DriverOnlyBytes, ArtMemory.ChangingInDriverBytes, ArtMemory.MainMemoryBytes,
            GC.GetGCMemoryInfo().TotalCommittedBytes, FrameRenderer.DrawCalls);

        public override string ToString() =>
            $"atlas {Atlas / Megabyte:0}, driver {DriverOnly / Megabyte:0}+{Changing / Megabyte:0}, main {Main / Megabyte:0}, managed {Managed / Megabyte:0} MB, {Calls} calls";
    }

    private void DrawAndNoteContext(SKCanvas canvas)
    {
        FrameRenderer.Draw(canvas);
        _graphics = canvas.Context as GRContext;
        NoteDrawCalls();
    }

    private static void UseLargeBoard(Journey game, int level)
    {
        const string address = "bench/large-level";
        var asset = new LevelConfig();
        LevelConfig.SetData(asset, Boards.Random(seed: 2, LargeSide, colors: 12, stashSize: 24), LevelConfig.VERSION);
        Assets.Provide(address, asset);
        ConfigOf(game, level).SetLevel(new LevelConfigReference(address));
    }

    private static GalleryLevelConfig ConfigOf(Journey game, int level) =>
        game.Get<ISagaLevelsConfig>().Levels.Single(config => config.Index == level);

    private static int Won(Journey game) => game.Gallery.Record.Levels.Count(level => level.IsCompleted());

    private static long LiveBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Does the next sensible thing, and answers whether there was one.</summary>
    private static bool Act(Journey game)
    {
        game.Wait(1);
        game.UntilNotLoading();
        if (game.ShowsTutorial)
            game.FollowTutorialStep();
        else if (!game.StepOn(WaysOn) && !GoesToNextLevel(game))
            return false;

        game.Wait(0.5);
        game.UntilNotLoading();
        return true;
    }

    // From wherever the windows on the way left the player, back to the saga's levels and into the next one.
    private static bool GoesToNextLevel(Journey game)
    {
        // A mode level played from an event's lesson leaves the gallery on that mode; the saga's levels are on the
        // stages tab.
        if (game.Shows<GalleryView>() && game.Get<BoardViewContext>().IsCustomMode && game.CanClick(StagesTab))
            game.Click(StagesTab);
        // An event's window may leave the player on another tab, such as the shop; the levels are at home.
        else if (game.Find<HomeSwitchButton>() is { } home && home.Node.Get<StateViewContainer>()?.State != AbstractSwitchButton.ACTIVE
                 && game.CanClick(HomeTab))
            game.Click(HomeTab);
        // An event's start window may be next in the gallery's queue: a while without one, and the tile takes the click.
        else if (IsSettled(game))
            game.ClickTile(NextLevel(game));
        else
            return false;

        return true;
    }

    private static bool IsSettled(Journey game)
    {
        if (!IsInGallery(game))
            return false;
        game.Wait(1.5);
        return IsInGallery(game);
    }

    private static bool IsInGallery(Journey game) =>
        game.Shows<GalleryView>() && EventSystem.Current.Enabled && !game.Get<WindowManager>().AnyActiveComponent();

    // Premium and paid levels are for those who want them.
    private static int NextLevel(Journey game) => game.Gallery.Record.Levels
        .First(level => !level.IsCompleted() && ConfigOf(game, level.Index) is { Premium: false, Paid: false }).Index;
}
