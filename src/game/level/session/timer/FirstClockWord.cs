using Game.Tutorials;

namespace Game.CoreKernel.Gemlace;

/// <summary>
/// Tells a player who meets a level's clock for the first time, as the board starts and before anything is moved, how
/// long the level gives and that the clock waits for the first move. It is said once; a player whose clock lesson
/// plays on that level hears the lesson instead.
/// </summary>
internal sealed class FirstClockWord(GameTimeManager clock, GameplayManager gameplay, IProfileManager profiles, NoticeController notices)
{
    public const string Text = "level.clock.first";
    private const string ToldKey = "first_clock_told";

    // Long enough to read the line through; the first move takes it away sooner.
    private const double RestSeconds = 5;

    [Inject(Optional = true)] private TutorialManager? _tutorials;

    [EventHandler(BoardEvent.BOARD_STARTED)]
    private void BoardStarted()
    {
        var storage = profiles.Get<StorageProfile>();
        if (clock.TimeLimit < 1 || gameplay.IsPerfectLevel || clock.HasStarted || storage.GetBool(ToldKey))
            return;

        storage.Set(ToldKey, true);
        if (_tutorials?.IsAnyActive() == true)
            return;

        var time = TimeText.Format((long)Math.Max(0, clock.Countdown), TimeFormat.timer_mm_ss, ":");
        notices.Show(new TextNoticeModel(new LocalizationText(Text, time)) { Holds = () => !clock.HasStarted, RestSeconds = RestSeconds });
    }
}
