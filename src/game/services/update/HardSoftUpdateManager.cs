/*
 * Compares the running version with the configured limits and queues either the update prompt or
 * the reward. Produce does this on the first suitable game state change of a run. Prompting stores
 * the running version under LAST_VERSION; a later run that needs no update and has a higher
 * version pays the reward, and paying clears the key. The window reports its events through Track,
 * and the cheats open each screen directly.
 */
namespace Core.HardSoftUpdate;

/// <summary>Once a run, asks for an update if one is due, or rewards the player for having made it.</summary>
internal sealed class HardSoftUpdateManager(
    Telmark telmark, IProfileManager profileManager, WindowManager windowManager, IActionQueue actionQueue, RequirementChecker checker,
    HardSoftUpdateSettings settings, IRemoteConfigRepository repository) : ICheatProvider
{
    public const string LAST_VERSION = "hard_soft_update_last_version";

    private bool _notified;

    public int Priority => 2000;

    public IEnumerable<CheatList> Cheats =>
    [
        new("HardSoft",
        [
            new CheatItem.Button("Show Hard Update Window", () => windowManager.Show(CreateModel(hard: true)), CheatAction.Hide),
            new CheatItem.Button("Show Soft Update Window", () => windowManager.Show(CreateModel(hard: false)), CheatAction.Hide),
            new CheatItem.Button("Show Reward Window", ApplyRewards, CheatAction.Hide),
            new CheatItem.Button("Clear", ForgetPrompt, CheatAction.Hide),
        ]),
    ];

    private HardSoftUpdateConfig Config => settings.Config;

    private StorageProfile Storage => profileManager.Get<StorageProfile>();

    public UpdateStatus GetStatus()
    {
        var versions = Config.GetVersions();
        // Hard is tested first, so a version under both limits gets the prompt that can't be
        // closed.
        return NeedsUpdate(versions.HardVersion) ? UpdateStatus.Hard : NeedsUpdate(versions.SoftVersion) ? UpdateStatus.Soft : UpdateStatus.None;
    }

    public void Track(string eventName) => telmark.LogEvent(eventName, new Properties { ["type"] = GetStatus().ToString().ToLowerInvariant() });

    [EventHandler(RemoteConfigEvent.UPDATE)]
    private void OnRemoteConfigUpdate() => settings.Refresh(repository);

    [EventHandler(GameStateEvent.CHANGED, priority: int.MinValue)]
    private void Produce(GameStateEvent change)
    {
        // The start-up states come before the profile, and have nowhere to show a window.
        if (change.CurrState == typeof(InitState) || change.CurrState == typeof(EmptyState))
            return;

        // These exits leave _notified unset, so a run that begins offline or short of the
        // requirements tries again at the next state change.
        if (_notified || !Device.IsNetworkReachable || !checker.Check(settings.Requirements))
            return;

        _notified = true;
        var status = GetStatus();
        if (status != UpdateStatus.None)
        {
            var display = new WindowDisplayAction<HardSoftUpdateModel>(CreateModel(status == UpdateStatus.Hard));
            actionQueue.Execute(HardSoftUpdateActionPriorities.HardSoftUpdateAction, display);
            // Keeps the version that was prompted, not the one asked for. Prompted on 1.2 and
            // later running 1.3 pays the reward if 1.3 needs no update; still running 1.2 pays
            // nothing. If 1.3 is itself due, the player is prompted again and 1.3 is stored
            // instead.
            Storage.Set(LAST_VERSION, profileManager.CurrentVersion.ToString());
        }
        else if (Version.TryParse(Storage.GetString(LAST_VERSION), out var prompted) && prompted < profileManager.CurrentVersion)
        {
            ApplyRewards();
        }
    }

    /// <summary>
    /// The limit is inclusive: with 1.4, versions 1.3 and 1.4 need the update and 1.5 doesn't. A
    /// missing or unreadable limit asks nobody to update.
    /// </summary>
    private bool NeedsUpdate(string? version) => Version.TryParse(version, out var limit) && profileManager.CurrentVersion <= limit;

    private HardSoftUpdateModel CreateModel(bool hard) =>
        new(settings.WindowAsset, hard, hard ? Config.DescriptionHardLocaleKey : Config.DescriptionSoftLocaleKey, Config.Reward);

    // The prompt is forgotten as soon as the reward is stored: quitting on the reward screen must not pay it again.
    private void ApplyRewards() => actionQueue.Execute(
        HardSoftUpdateActionPriorities.HardSoftUpdateAction, new HardSoftUpdateRewardAction(Config.Reward, "update_client", ForgetPrompt));

    private void ForgetPrompt() => Storage.DeleteKey(LAST_VERSION);
}
