/*
 * Holds the sign-in and achievement flow that a platform's subclass completes with its own Load,
 * SocialID and report call. Setup initializes the service, tries one login and then opens the way
 * for retries on resume. TryLogin turns a successful Load into a stored player id and a signed-in
 * state.
 */
using Game.Achievements;

namespace Game.Socials;

/// <summary>
/// Signs the player in to the games service without asking, at the start and on each return while signed out, and
/// keeps the service's player id in the profile. Achievements go out only where a local id maps to the service's.
/// </summary>
[Setup(Grant = [SetupID.Socials], Dependency = [SetupID.Profile, SetupID.Analytics, SetupID.GDPR, SetupID.Localization])]
internal abstract class BaseSocialManager(IProfileManager profileManager) : ISetupable, IAchievementsManager, IDisposable
{
    private readonly Dictionary<string, string> _serverToLocalMap = [];
    private readonly Dictionary<string, string> _localToServerMap = [];
    private readonly Dictionary<string, int> _progress = [];

    private bool _inAuth;
    private bool _isInited;

    public bool IsLoggedIn { get; private set; }

    protected abstract string? SocialID { get; }

    public async Task<bool> Setup()
    {
        Log.Info("[Achievements] Initialize");
        Initialize();
        await TryLogin();
        // Set whether or not the login succeeded, so a player who was refused gets another try on
        // the next resume. Before this point a resume does nothing.
        _isInited = true;
        return true;
    }

    [EventHandler(ApplicationEventSignal.RESUME)]
    public void OnApplicationResume()
    {
        // The service's own sign-in screen may pause and resume the game, so a running attempt
        // must not start a second one.
        if (_isInited && !_inAuth && !IsLoggedIn)
            TryLogin().Forget();
    }

    public async Task TryLogin()
    {
        Log.Info("[Achievements] TryLogin");
        _inAuth = true;
        try
        {
            if (!await Load())
                return;

            // The id is stored before IsLoggedIn turns true, so code that sees the flag finds the
            // id in place. After a failed Load the stored id stays as it was.
            profileManager.SocialUserID = SocialID;
            Log.Info($"[Achievements] Loaded {profileManager.SocialUserID}");
            IsLoggedIn = true;
        }
        finally
        {
            // Cleared on failure and on a throw as well; left set, it would block the retries on
            // resume.
            _inAuth = false;
        }
    }

    public abstract Task<bool> Load();

    public abstract void ShowProgress();

    public abstract void ResetProgress();

    /// <summary>Takes the service's view of the achievements, which the reports then build on.</summary>
    public void SetAchievementsProgress(IReadOnlyList<Achievement> achievements)
    {
        _progress.Clear();
        _localToServerMap.Clear();
        foreach (var achievement in achievements)
        {
            Log.Info($"[Achievements] SetAchievementsProgress {achievement.ID} => {achievement.PercentComplete}");
            if (!_serverToLocalMap.TryGetValue(achievement.ID, out var local))
                continue;

            _localToServerMap[local] = achievement.ID;
            _progress[local] = achievement.Completed ? 100 : achievement.PercentComplete;
        }
    }

    public void UpdateAchievement(string achievementId, int progress)
    {
        if (!_localToServerMap.TryGetValue(achievementId, out var serverId))
            return;
        // Only a rise is passed on: with 40 known, 40 or 30 stops here and 41 goes through.
        if (_progress.TryGetValue(achievementId, out var known) && progress <= known)
            return;

        _progress[achievementId] = progress;
        ReportAchievementProgress(serverId, progress);
    }

    public virtual void Dispose() { }

    protected virtual void Initialize() { }

    protected abstract void ReportAchievementProgress(string serverAchievementId, int progress);
}
