/*
 * Decides whether and how to ask for a rating, and lets the caller wait until the whole exchange
 * is over. TryShowWindow checks the network and the configured requirements, then picks the game's
 * own window for a player who has not rated, or the platform's review flow for one who has. The
 * prompt's level and time go into RateUsProfile, which the requirements read at the next attempt.
 * Remote config updates alter the settings in place.
 */
using Gemlace.Platform;

namespace Game.RateUs;

/// <summary>Asks the player to rate the game after a win, for those the requirements select.</summary>
internal sealed class RateUsManager(
    WindowManager windowManager, RateUsSettings settings, IProfileManager profileManager, RequirementChecker checker,
    IProgressionManager progressionManager, IRemoteConfigRepository? repository = null) : ICheatProvider
{
    private bool _locked;

    public bool IsRated => Profile.IsRated;

    public int Priority => int.MaxValue;

    /// <summary>
    /// The first button calls Show directly, skipping the requirements, the lock and the level
    /// record; the second takes the normal path.
    /// </summary>
    public IEnumerable<CheatList> Cheats =>
    [
        new("Debug",
        [
            new CheatItem.GroupH(
                new CheatItem.Button("Show Rate Us", () => Show("admin").Forget(), CheatAction.Hide),
                new CheatItem.Button("Try Show Rate Us", () => TryShowWindow("admin").Forget(), CheatAction.Hide)),
        ]),
    ];

    private RateUsProfile Profile => profileManager.Get<RateUsProfile>();

    /// <summary>
    /// Returns a completed task when nothing is to be asked, so callers can await it without a
    /// special case.
    /// </summary>
    public Task TryShowWindow(string source)
    {
        if (!Device.IsNetworkReachable || !checker.Check(settings.Config.Requirements))
            return Task.CompletedTask;

        if (!Profile.IsRated)
            return ShowWindowAsync(source);

        Log.Info("[RateUs] Try show native window when IsRated is true.");
        Profile.LastShownLevel = progressionManager.GlobalLevelID;
        // Recorded here because this path skips RateUsWindow, which otherwise records its own
        // showing.
        Profile.RecordShow();
        return RequestAndroidReview();
    }

    /// <summary>
    /// Asks for review information first, since the launch needs it. Failures are logged and not
    /// passed on, so a caller sees the task end the same way in either case.
    /// </summary>
    public static async Task RequestAndroidReview()
    {
        var review = PlatformServices.Get<IInAppReview>();
        var (info, error) = await review.RequestReviewFlow();
        if (error is not null || info is null)
        {
            Log.Error($"[RateUs] Review Flow Request Error: {error}");
            return;
        }

        var launchError = await review.LaunchReviewFlow(info);
        if (launchError is not null)
            Log.Error($"[RateUs] Review Launch Error: {launchError}");
        else
            Log.Info("[RateUs] In-app review launched successfully.");
    }

    private async Task ShowWindowAsync(string source)
    {
        // A second request during a prompt returns at once, without waiting for the open window
        // and without touching the recorded level.
        if (_locked)
            return;

        Profile.LastShownLevel = progressionManager.GlobalLevelID;
        _locked = true;
        try
        {
            await Show(source);
        }
        finally
        {
            _locked = false;
        }
    }

    private async Task Show(string source)
    {
        var model = new RateUsWindowModel(settings.RateUsWindow, source);
        await windowManager.Show(model).HideCompletion;
        // Read only after the window has hidden, because the window sets Support while it is
        // closing.
        if (model.Support is { } support)
        {
            await support.HideCompletion;
            // Desk must be read after the support window hides: the contact button replaces it
            // before hiding, and otherwise it is an already completed task.
            await support.Desk;
        }
    }

    [EventHandler(RemoteConfigEvent.UPDATE)]
    private void OnRemoteConfigUpdate()
    {
        // Without a repository, Alter is given null; the settings are applied only when Alter
        // returns true.
        if (settings.Alter(repository?.Get<RateUsConfig>(settings.Key, null)))
            settings.Apply();
    }
}
