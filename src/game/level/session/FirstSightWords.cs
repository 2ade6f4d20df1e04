using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.UI;
using Game.Tutorials;

namespace Game.CoreKernel.Gemlace;

/// <summary>
/// Tells a player, as the board starts and before anything is moved, of what a level brings that they meet for the
/// first time and that no lesson explains: a clock, with how long it gives and that it waits for the first move, a
/// golden frame with a clock of its own and what its 0:00 means, or the badge under the title ("In parts", "Hard"). Each is said once, one a level; what a lesson on that level already
/// explains counts as told.
/// </summary>
internal sealed class FirstSightWords(GameTimeManager clock, GameplayManager gameplay, IProfileManager profiles, NoticeController notices)
{
    public const string ClockText = "level.clock.first";
    public const string RunningClockText = "level.clock.running";
    public const string AreaText = "level.area.first";
    private const string ClockToldKey = "first_clock_told";
    private const string AreaToldKey = "first_area_told";
    internal const string KindToldKey = "first_level_kind_told.";

    // Long enough to read a line through; what it speaks of going away takes it sooner.
    private const double RestSeconds = 5;

    // Seconds after the board starts before anything is said.
    private const double SettleSeconds = 0.6;

    // Seconds without a touch of the board after which a player who is already playing has stopped to look.
    private const double QuietSeconds = 2;

    // Seconds the board must stand in front, with no window over it and no lesson, before words about it come: windows
    // that a level brings follow one another through the queue with a frame or two between them.
    private const double InFrontSeconds = 0.5;

    // Times the clock's words are said again after a window that came over them has closed.
    private const int MostRetellings = 2;

    [Inject(Optional = true)] private TutorialManager? _tutorials;
    [Inject(Optional = true)] private WindowManager? _windows;

    /// <summary>The words for a level's badge, for the kinds that a player cannot tell from the badge alone.</summary>
    public static string? KindText(string kind) => kind is LevelInfoWidget.Segmented or LevelInfoWidget.Hard ? $"level.kind.{kind.ToLowerInvariant()}.tip" : null;

    // The clock's own lesson, met as the level opened, before its board started.
    private bool _clockExplained;

    // When the player last touched the board, and how many times they have.
    private double _touchedAt;
    private int _touches;

    [EventHandler(BoardEvent.BOARD_CLICKED)]
    [EventHandler(BoardEvent.BLOCKS_SELECTED)]
    private void Touched()
    {
        _touchedAt = Time.Elapsed;
        _touches++;
    }

    [EventHandler(TutorialEvent.COMPLETED)]
    private void LessonDone(TutorialEvent done) => _clockExplained |= done.Descriptor.Config is LevelTimerTutorialConfig;

    [EventHandler(BoardEvent.BOARD_STARTED)]
    private void BoardStarted() => TellOnceSettled(gameplay.BoardController.EndgameToken).Forget();

    // A moment after the start, by when a lesson of the level has begun if it has one; not once anything has moved.
    private async Task TellOnceSettled(CancellationToken token)
    {
        await Wait.Seconds(SettleSeconds, token);
        var storage = profiles.Get<StorageProfile>();
        var lesson = _tutorials?.IsAnyActive() == true;
        // A first move made as the board came up sets the clock going before its words: they still come, once, saying
        // that it runs, where they waited for the next timed level and came there over its shelf.
        if (clock.TimeLimit > 0 && !gameplay.IsPerfectLevel && !storage.GetBool(ClockToldKey))
        {
            if (clock.HasStarted && !lesson && !_clockExplained)
            {
                await TellOfTheRunningClock(storage, token);
                return;
            }

            // What the level opens with goes first: a lesson about something else, as the stars' for a player who meets
            // them here, and the windows it brings, as a new trick's card, each of which may bring its own lesson. The
            // clock's own lesson tells of it instead.
            var explained = _clockExplained;
            await UntilTheBoardIsInFront(() => explained |= _tutorials?.IsActive<LevelTimerTutorial>() == true, token);
            if (explained)
            {
                storage.Set(ClockToldKey, true);
                return;
            }

            if (clock.HasStarted)
                await TellOfTheRunningClock(storage, token);
            else
                await TellOfTheClock(storage, token);
            return;
        }

        if (gameplay.BoardController.Model.Mechanics.OfType<SelectedAreaMechanicModel>().FirstOrDefault(area => area.IsAlive) is { } frame
            && !storage.GetBool(AreaToldKey))
        {
            await TellOfTheFrame(frame, storage, token);
            return;
        }

        if (clock.HasStarted || gameplay.BoardController.Model.MoveCount > 0)
            return;

        var kind = LevelInfoWidget.KindOf(gameplay.LevelInfo);
        if (KindText(kind) is not { } text || storage.GetBool(KindToldKey + kind))
            return;

        if (lesson)
        {
            storage.Set(KindToldKey + kind, true);
            return;
        }

        // Counted as told only once said: a player who moves before the windows have gone hears it on the next such level.
        await UntilTheBoardIsInFront(static () => false, token, windowsOnly: true);
        if (clock.HasStarted || gameplay.BoardController.Model.MoveCount > 0)
            return;

        storage.Set(KindToldKey + kind, true);
        notices.Show(new TextNoticeModel(text) { RestSeconds = RestSeconds });
    }

    private bool AWindowIsUp() => _windows?.AnyActiveComponent() == true;

    // A loading screen that still stands over the level, as a slow scene's, hides the board as a window does: words said
    // behind it had come in and rested there, and were fading out by the time the level showed.
    private static bool ALoadingScreenIsUp() =>
        Scene.FindAll<Core.States.DefaultLoadingScreen>().Any(screen => screen.Node.ActiveInHierarchy)
        || Scene.FindAll<Core.States.InitialLoadingScreen>().Any(screen => screen.Node.ActiveInHierarchy);

    // Until nothing has stood over the board for a moment: no loading screen, no window, no other word, and no lesson
    // unless only windows count. Words said sooner stood over the window, across its picture, and a window opening took
    // them away before they were read; and with another word up they were dropped unseen, since one is said at a time.
    private async Task UntilTheBoardIsInFront(Func<bool> watch, CancellationToken token, bool windowsOnly = false)
    {
        var since = double.NaN;
        await Wait.Until(() =>
        {
            watch();
            if (AWindowIsUp() || ALoadingScreenIsUp() || notices.IsShowing || (!windowsOnly && _tutorials?.IsAnyActive() == true))
            {
                since = double.NaN;
                return false;
            }

            if (double.IsNaN(since))
                since = Time.Elapsed;
            return Time.Elapsed - since >= InFrontSeconds;
        }, token);
    }

    // Said until the clock runs; a window that opens over the words takes them away, and they come again once it has
    // closed, if the clock still waits.
    private async Task TellOfTheClock(StorageProfile storage, CancellationToken token)
    {
        for (var told = 0; ; told++)
        {
            var words = new TextNoticeModel(new LocalizationText(ClockText, Left())) { Holds = () => !clock.HasStarted, RestSeconds = RestSeconds };
            notices.Show(words);
            storage.Set(ClockToldKey, true);
            if (!await words.HideCompletion.RanToCompletion() || clock.HasStarted || !AWindowIsUp() || told >= MostRetellings)
                return;

            var explained = false;
            await UntilTheBoardIsInFront(() => explained |= _tutorials?.IsActive<LevelTimerTutorial>() == true, token);
            if (explained || clock.HasStarted)
                return;
        }
    }

    // A player who is already playing hears that the clock runs once they stop to look, with the board at rest and no
    // other word, lesson or window up, and the words go at their next touch of the board. Said over their play, they
    // took the one place for words for seconds on end, and a word answering a move, as the one about a full shelf,
    // waited behind them for them to go and was gone with the next tap before it was seen. Told only once said: a
    // player who leaves the level first hears of the clock on the next.
    private async Task TellOfTheRunningClock(StorageProfile storage, CancellationToken token)
    {
        await Wait.Until(() => Time.Elapsed - _touchedAt >= QuietSeconds && gameplay.BoardController.IsStabilized
            && notices.ActiveComponentsCount() == 0 && !notices.IsShowing && _tutorials?.IsAnyActive() != true && !AWindowIsUp() && !ALoadingScreenIsUp(), token);
        storage.Set(ClockToldKey, true);
        var touches = _touches;
        notices.Show(new TextNoticeModel(Running()) { Follows = Running, Holds = () => _touches == touches, RestSeconds = RestSeconds });

        LocalizationText Running() => new(RunningClockText, Left());
    }

    // The frame's own lesson shows it on the level it is first met at; a player who came past that level meets it
    // here with no word of what its clock is for, and of what its 0:00 does: the frame goes, and the level plays on.
    // Said whether or not its clock already runs, and told only once said.
    private async Task TellOfTheFrame(SelectedAreaMechanicModel frame, StorageProfile storage, CancellationToken token)
    {
        var explained = _tutorials?.IsCompleted<SelectedLevelAreaTutorial>() == true;
        await UntilTheBoardIsInFront(() => explained |= _tutorials?.IsActive<SelectedLevelAreaTutorial>() == true, token);
        if (explained)
        {
            storage.Set(AreaToldKey, true);
            return;
        }

        if (!frame.IsAlive)
            return;

        storage.Set(AreaToldKey, true);
        var left = TimeText.Format(Mathf.CeilToInt(frame.TimeLeft), TimeFormat.timer_mm_ss, ":");
        notices.Show(new TextNoticeModel(new LocalizationText(AreaText, left)) { Holds = () => frame.IsAlive, RestSeconds = RestSeconds });
    }

    private string Left() => TimeText.Format((long)Math.Max(0, clock.Countdown), TimeFormat.timer_mm_ss, ":");
}
