/*
 * Decides whether the player still has to see the notice, opens its window and records that it was
 * dismissed. OnInitialize makes a first check, and OnActivate completes the content at once if
 * nothing is due. Otherwise OnGameStateChanged checks again and queues the window, and
 * ObserveWindow waits for the player before it marks the record and completes.
 */
namespace Game.PrivacyPolicy;

/// <summary>Shows the notice at the next change of state, to a player from before the cut-off who has never seen one.</summary>
internal sealed class ExtendedPrivacyPolicyModel(
    Campaign campaign,
    ExtendedPrivacyPolicyConfig config,
    ExtendedPrivacyPolicyRecord record,
    IProfileManager profileManager,
    IActionQueue actionQueue) : ECModel<ExtendedPrivacyPolicyConfig, ExtendedPrivacyPolicyRecord>(campaign, config, record)
{
    private const string LogTag = "[PrivacyPolicy]";

    private bool _completeOnActivate;
    private ExtendedPrivacyPolicyWindowModel? _windowModel;

    /// <summary>
    /// A notice shown under any record of the profile counts, not just this one. The own record
    /// decides only when the profile has no such section.
    /// </summary>
    private bool IsAlreadyShown =>
        profileManager.Get<ECProfile>().Get<ExtendedPrivacyPolicyProfile>()?.HasShownAny() ?? Record.IsShown;

    /// <summary>
    /// Being not due is no failure: initialization still succeeds, and the result is kept for
    /// OnActivate.
    /// </summary>
    protected override Task<bool> OnInitialize()
    {
        _completeOnActivate = !CheckDue();
        return Task.FromResult(true);
    }

    protected override void OnActivate()
    {
        if (_completeOnActivate)
            Complete(ContentStatus.Success);
    }

    /// <summary>
    /// Destroying a window that is still open cancels its Completion, so ObserveWindow stops there
    /// and the notice is not marked as shown.
    /// </summary>
    protected override void OnDispose()
    {
        _windowModel?.Destroy();
        _windowModel = null;
    }

    private bool CheckDue()
    {
        // The bound is inclusive: with the default cut-off, an install at 1775001600 is skipped
        // and one at 1775001599 goes on to the next check.
        if (profileManager.Timestamp >= Config.InstallCutoffUnixTimestamp)
        {
            var cutoff = DateTimeOffset.FromUnixTimeSeconds(Config.InstallCutoffUnixTimestamp);
            Log($"{LogTag} Skip because user installed the game on or after {cutoff:yyyy-MM-dd}.");
            return false;
        }

        if (IsAlreadyShown)
            Log($"{LogTag} Skip because IsAlreadyShown");
        return !IsAlreadyShown;
    }

    [EventHandler(GameStateEvent.CHANGED, priority: int.MinValue)]
    private void OnGameStateChanged()
    {
        if (!CheckDue())
        {
            Complete(ContentStatus.Success);
            return;
        }

        // Without a prefab the content is neither completed nor marked, so a later change of state
        // comes back here.
        if (string.IsNullOrWhiteSpace(Config.WindowPrefab?.AssetId))
        {
            // Written in full because plain Log is a method in this class.
            Gemlace.Engine.Log.Error($"{LogTag} Window prefab is not configured. Skip showing.");
            return;
        }

        Log($"{LogTag} Execute privacy policy window.");
        var window = new ExtendedPrivacyPolicyWindowModel(
            Config.WindowPrefab.AssetId, Config.PrivacyPolicyUrl, Config.ShowCloseButton);
        // Kept before the window is queued, so that OnDispose can reach it from then on.
        _windowModel = window;
        var display = new WindowDisplayAction<ExtendedPrivacyPolicyWindowModel>(window);
        actionQueue.Execute(WindowActionPriorities.WindowRuntimeDisplay, display);
        ObserveWindow(window).Forget();
    }

    private async Task ObserveWindow(ExtendedPrivacyPolicyWindowModel window)
    {
        await window.Completion;
        Log($"{LogTag} Privacy policy window completed.");
        // Marked before Complete, so the record already says shown when the content ends.
        Record.MarkShown();

        // Disposal destroys the window, which is still closing.
        Mutex |= ContentMutex.UI;
        Complete(ContentStatus.Success);
        // A cancelled hide must not throw here, or the UI mutex would stay set.
        await window.HideCompletion.SuppressCancellation();
        Mutex &= ~ContentMutex.UI;
    }
}
