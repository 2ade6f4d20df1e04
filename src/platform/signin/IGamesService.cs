namespace Gemlace.Platform;

public enum SignInStatus { Success, InternalError, Canceled }

/// <summary>The phone's games service: a silent sign-in, the player's id there, and achievements.</summary>
[StandIn(typeof(GamesServiceStandIn))]
public interface IGamesService
{
    /// <summary>False until <see cref="Activate"/>.</summary>
    bool HasInstance { get; }

    bool IsAuthenticated { get; }

    /// <summary>The signed-in player's id, or null.</summary>
    string? LocalUserId { get; }

    void Activate();

    void Authenticate(Action<SignInStatus> answer);

    void ShowAchievementsUI();

    void ReportProgress(string achievementId, double progress, Action<bool> answer);
}
