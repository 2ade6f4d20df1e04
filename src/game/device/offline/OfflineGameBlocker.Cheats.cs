/*
 * Lets a developer force the blocker on and emulate the network. The cheat fields feed Required
 * and Reachable in the other half of the class, so the ordinary checks run on emulated input.
 * ResetConnectionCheats clears them on FLUSH, on restart and from its button.
 */
namespace Game.Offline;

internal sealed partial class OfflineGameBlocker : ICheatProvider
{
    private const double EmulatedOutageSeconds = 20;

    private bool _cheatForceEnabled;
    private bool? _cheatNetworkReachable;
    /// <summary>
    /// The moment, on the clock of Now, from which CheatNetworkReachable answers true; null unless
    /// a timed outage was started.
    /// </summary>
    private double? _cheatOnlineAt;
    /// <summary>
    /// Null until Cheats is first read, and until then RefreshStatus does nothing.
    /// </summary>
    private CheatItem.Text? _status;

    public int Priority => 7;

    /// <summary>The emulated network, if the developer set one.</summary>
    public bool? CheatNetworkReachable => _cheatOnlineAt is { } onlineAt && Now >= onlineAt ? true : _cheatNetworkReachable;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            // Each read makes a new text item, so RefreshStatus updates the one of the latest
            // list.
            _status = new CheatItem.Text(Status) { Title = "Connection Check" };
            return
            [
                new("Offline Game Blocker",
                [
                    _status,
                    new CheatItem.Button("Enable for Any Campaign (Session)", () =>
                    {
                        _cheatForceEnabled = true;
                        RefreshStatus();
                    }),
                    new CheatItem.Button("Offline (Next Scheduled Check)", () => Emulate(false), CheatAction.Hide),
                    new CheatItem.Button("Online (Next Check / OK)", () => Emulate(true), CheatAction.Hide),
                    new CheatItem.Button("Check Now", () => CheckConnection("cheat"), CheatAction.Hide),
                    new CheatItem.Button("Offline Now, Online in 20s", () =>
                    {
                        _cheatForceEnabled = true;
                        _cheatNetworkReachable = false;
                        // Started at 100 seconds, the outage ends at 120; from then on the
                        // emulated network counts as online without another press.
                        _cheatOnlineAt = Now + EmulatedOutageSeconds;
                        CheckConnection("cheat");
                    }, CheatAction.Hide),
                    new CheatItem.Button("Reset Emulation", () =>
                    {
                        ResetConnectionCheats();
                        CheckConnection("cheat_reset");
                        RefreshStatus();
                    }, CheatAction.Hide),
                    new CheatItem.Button("Refresh Status", RefreshStatus),
                ]),
            ];
        }
    }

    private string Status =>
        "Config: " + (IsEnabled ? "ON" : "OFF") + ". Required: " + (IsEnabled ? "YES" : "NO") + " \n"
        + " Network: " + (IsNetworkReachable ? "ONLINE" : "OFFLINE") + " (" + (CheatNetworkReachable.HasValue ? "Emulated" : "Device") + "); "
        + FormattableString.Invariant($"Intervals: {settings.CheckIntervalSeconds}s / {settings.RetryIntervalSeconds}s");

    private void Emulate(bool online)
    {
        _cheatNetworkReachable = online;
        // Ends a timed outage, which would otherwise turn an emulated offline into online once its
        // moment had passed.
        _cheatOnlineAt = null;
        RefreshStatus();
    }

    private void RefreshStatus() => _status?.Value = Status;

    [EventHandler(ApplicationEventSignal.FLUSH)]
    private void ResetConnectionCheats()
    {
        _cheatForceEnabled = false;
        _cheatNetworkReachable = null;
        _cheatOnlineAt = null;
    }
}
