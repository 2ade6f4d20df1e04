namespace Core.Cheats;

/// <summary>The time machine: moves the game's clock, and changes its speed.</summary>
internal sealed class TimeCheatProvider(IProfileManager profileManager, EventDispatcher dispatcher) : ICheatProvider, IInitializable
{
    private static readonly (string Label, long Seconds)[] Jumps =
        [("1 min", 60), ("5 min", 300), ("10 min", 600), ("1 hour", 3600), ("1 day", 86_400), ("1 month", 2_592_000)];

    private readonly CheatItem.Text _gametime = new("");
    private readonly CheatItem.Text _realtime = new("");
    private readonly CheatItem.Text _timelapse = new("");

    public int Priority => -8;

    public IEnumerable<CheatList> Cheats => [new CheatList("!General", [Panel], 975)];

    private CheatItem Panel => field ??= new CheatItem.GroupV(
        new CheatItem.GroupH(_gametime, _realtime, _timelapse),
        new CheatItem.GroupH(Jumps.Select(jump => Jump(jump.Label, jump.Seconds))),
        new CheatItem.GroupH(Jumps.Select(jump => Jump($"-{jump.Label}", -jump.Seconds))),
        new CheatItem.Button("Reset Timelapse", () => SetTimelapse(0)),
        new CheatItem.GroupH(Speed("Time Speed X 0.5", 0.5f), Speed("Time Speed X 1", 1), Speed("Time Speed X 2", 2)));

    public void Initialize() => KeepRefreshing().Forget();

    /// <summary>Moves the game's clock by <paramref name="seconds"/>, back when they are negative: the profile keeps the
    /// new offset, and every timer hears of it.</summary>
    public static void Advance(IProfileManager profile, EventDispatcher bus, long seconds) =>
        Apply(profile, bus, TimeMachine.Timelapse + seconds);

    /// <summary>Moves the game's clock so that a countdown that has <paramref name="countdown"/> seconds to go has only
    /// <paramref name="left"/> of them left; one that has fewer already goes back to that many.</summary>
    public static void EndIn(IProfileManager profile, EventDispatcher bus, long countdown, long left = 5) =>
        Advance(profile, bus, countdown - left);

    private static CheatItem Speed(string label, float scale) =>
        new CheatItem.Button(label, () => Time.Scale = scale, CheatAction.Hide);

    private CheatItem Jump(string label, long seconds) =>
        new CheatItem.Button(label, () => SetTimelapse(TimeMachine.Timelapse + seconds));

    private static void Apply(IProfileManager profile, EventDispatcher bus, long timelapse)
    {
        TimeMachine.Timelapse = timelapse;
        profile.Timelapse = timelapse;
        bus.Dispatch(new SignalEvent(TimeSignalEvent.TIMELAPSE));
    }

    private void SetTimelapse(long seconds)
    {
        Apply(profileManager, dispatcher, seconds);
        Refresh();
    }

    // The read-outs go on in real seconds: a game slowed down or standing still (a paused play-test, with the panel
    // over it) does not stop the clocks they show.
    private async Task KeepRefreshing()
    {
        while (true)
        {
            Refresh();
            await Wait.UnscaledSeconds(1, Application.ExitToken);
        }
    }

    // A move of the clock by any cheat shows at once, not with the next tick.
    [EventHandler(TimeSignalEvent.TIMELAPSE)]
    private void Refresh()
    {
        var lapse = TimeMachine.Timelapse;
        _gametime.Value = FormattableString.Invariant($"Game time:\n{TimeMachine.Now():yyyy.MM.dd HH:mm:ss}");
        _realtime.Value = FormattableString.Invariant($"Real time:\n{TimeMachine.Now(timelapse: false):yyyy.MM.dd HH:mm:ss}");
        _timelapse.Value = $"Timelapse:\n{(lapse < 0 ? "-" : "+")}{TimeText.Format(Math.Abs(lapse), TimeFormat.dd_hh_mm_ss, ":")}";
    }
}
