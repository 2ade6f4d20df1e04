/*
 * Offers the games service's sign-in and achievement calls, which BaseSocialManager implements.
 */
namespace Game.Achievements;

internal interface IAchievementsManager
{
    bool IsLoggedIn { get; }

    Task<bool> Load();

    void ShowProgress();

    void ResetProgress();

    /// <param name="progress">In percent.</param>
    void UpdateAchievement(string achievementId, int progress);
}
