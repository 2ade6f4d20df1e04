/*
 * Turns the callback-style sign-in of the games service into a task that ends with its answer or
 * after 15 seconds. While an attempt runs, further calls to Load wait for that one instead of
 * starting their own. A success is remembered in _isAuthenticated; a refusal or a timeout is not,
 * so the next call tries afresh.
 */
using Gemlace.Platform;

namespace Game.Socials;

/// <summary>The games service of Android phones.</summary>
internal sealed class PlayGamesSocialManager(IProfileManager profileManager) : BaseSocialManager(profileManager)
{
    private const int AuthTimeoutMs = 15000;

    private readonly IGamesService _platform = PlatformServices.Get<IGamesService>();

    private CompletionSource<bool>? _authenticateCompletionSource;
    private bool _isAuthenticated;

    /// <summary>
    /// Null until an instance exists and is authenticated, so the user id is not asked for any
    /// earlier.
    /// </summary>
    protected override string? SocialID => _platform is { HasInstance: true, IsAuthenticated: true } ? _platform.LocalUserId : null;

    public override async Task<bool> Load()
    {
        if (_authenticateCompletionSource is { } running)
            return await running.NewWaiter();
        if (_isAuthenticated)
            return true;
        if (_platform is { HasInstance: true, IsAuthenticated: true })
            return _isAuthenticated = true;

        // Setup has already called this, but Load can also be called directly. A repeat does
        // nothing once an instance exists.
        Initialize();
        var source = _authenticateCompletionSource = new CompletionSource<bool>();
        using var timeout = new CancellationTokenSource();
        // 15000 / 1000.0 gives 15.0; the fractional divisor keeps parts of a second if the
        // constant changes.
        using var timer = Wait.CancelAfter(timeout, AuthTimeoutMs / 1000.0);
        bool result;
        // The timeout and the service's callback both try to finish the same source, so whichever
        // comes first decides the result.
        using (timeout.Token.Register(() => source.TrySetResult(false)))
        {
            _platform.Authenticate(status =>
            {
                Log.Info($"[Achievements] Authenticate: {status}");
                source.TrySetResult(status == SignInStatus.Success);
            });
            try
            {
                result = await source.NewWaiter();
            }
            finally
            {
                // Cleared on a throw too, or later calls would go on waiting for an attempt that
                // is over.
                _authenticateCompletionSource = null;
            }
        }

        if (result)
            _isAuthenticated = true;
        return result;
    }

    public override void ShowProgress() => _platform.ShowAchievementsUI();

    public override void ResetProgress() => Log.Info("[Achievements] GooglePlayGames not support achievements reset");

    protected override void Initialize()
    {
        if (!_platform.HasInstance)
            _platform.Activate();
    }

    protected override void ReportAchievementProgress(string serverAchievementId, int progress) =>
        _platform.ReportProgress(serverAchievementId, progress, success =>
            Log.Info($"[Achievements] ReportProgress {serverAchievementId} to {progress}%: {(success ? "Success" : "Failed")}"));
}
