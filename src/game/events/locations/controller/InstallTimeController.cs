namespace Game.EventLocations;

/// <summary>Starts a location at a time of day some days after the install, or at once.</summary>
internal sealed class InstallTimeController(AbstractEventLocationController controller, IProfileManager profileManager)
    : EventLocationLauncher(controller)
{
    private const double Interval = 1;

    public InstallTimeSettings? Settings => Config.LaunchSettings as InstallTimeSettings;

    public override void OnProduce()
    {
        if (Settings is null or { InstantSpawn: true })
        {
            Record.StartTimestamp = TimeMachine.NowUnixSeconds(true);
            return;
        }

        var start = GetStartDateTime(Settings.DaysAfterInstall, Settings.LaunchTime);
        Record.StartTimestamp = TimeMachine.TotalUnixSeconds(start);
    }

    public override async Task WaitForLaunch(CancellationToken token)
    {
        while (!CanLaunch())
        {
            if (!await Wait.Seconds(Interval, token).RanToCompletion())
                return;
        }
    }

    public bool CanLaunch() => TimeMachine.Now(true) >= TimeMachine.ToLocal(TimeMachine.SecondsToDateTime(Record.StartTimestamp));

    /// <summary>A player who installed long ago gets the location at its time today, or else tomorrow.</summary>
    public DateTime GetStartDateTime(int days, long launchTime)
    {
        var installDay = TimeMachine.ToLocal(TimeMachine.SecondsToDateTime(profileManager.Timestamp)).Date;
        var now = TimeMachine.Now(true);
        var candidate = installDay.AddDays(days).AddSeconds(launchTime);
        if (candidate >= now)
            return candidate;

        candidate = now.Date.AddSeconds(launchTime);
        return candidate < now ? candidate.AddDays(1) : candidate;
    }
}
