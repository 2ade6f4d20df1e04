/*
 * Builds a list of debugging buttons over the state, window and HUD managers. Most go through
 * Closing, which hides the console as the cheat runs, and Window builds on it to show a model. The
 * power report instead travels as a SHOW_INFO event through the dispatcher.
 */
using Core.Consent;
using Gemlace.Platform;

namespace Core.Cheats;

/// <summary>General debugging tools: test windows, the empty scene and read-outs of the device.</summary>
internal sealed class GameCheatProvider(
    IGameStateManager stateManager,
    WindowManager windowManager,
    IHUDManager hudManager,
    EventDispatcher dispatcher) : ICheatProvider
{
    public int Priority => int.MaxValue;

    /// <summary>
    /// EnvironmentCheatProvider uses the "Debug" header too, and CheatPanel groups by header, so
    /// both lists share one section.
    /// </summary>
    public IEnumerable<CheatList> Cheats =>
    [
        new CheatList("Debug",
        [
            Closing("Empty Scene", () => stateManager.Enter<EmptyState, DefaultTransition>().Forget()),
            Closing("Log Network Status", LogNetworkStatus),
            new CheatItem.Button("Device Power Status", ShowPowerStatus),
            Window("Master Window", () => new MasterWindowModel()),
            Window("Fonts Check Window", () => new CheckFontsWindowModel()),
            Window("No Connect", () => AlertWindowModel.NoConnection()),
            Window("GDPR Window", () => new GDPRWindowModel(new CompletionSource<bool>())),
            Closing("HUD Hide", () => hudManager.Hide().Forget()),
            Closing("HUD Show", () => hudManager.Show().Forget()),
        ]),
    ];

    private static CheatItem.Button Closing(string label, Action cheat) => new(label, cheat, CheatAction.Hide);

    private static void LogNetworkStatus()
    {
        var reachable = Device.IsNetworkReachable;
        Log.Warning($"IsNetworkReachable={reachable} / status={(reachable ? "Reachable" : "NotReachable")}");
    }

    /// <summary>
    /// Takes a factory, not a model, so that each press shows a newly made one and nothing is built
    /// just to list the button.
    /// </summary>
    private CheatItem.Button Window<T>(string label, Func<T> model) where T : WindowModel =>
        Closing(label, () => windowManager.Show(model()));

    private void ShowPowerStatus() =>
        dispatcher.Dispatch(new CheatEvent(CheatEvent.SHOW_INFO, DevicePowerReport.Of(PlatformServices.Get<IDevice>())));
}
