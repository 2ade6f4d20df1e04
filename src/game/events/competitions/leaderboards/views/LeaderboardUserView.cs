namespace Game.Leaderboards;

/// <summary>The row of a user, which can light up when it reaches its new place.</summary>
internal partial class LeaderboardUserView : LeaderboardUserViewBase<LeaderboardUser>
{
    public static readonly int ACTIVE = Animator.Hash("active");

    public Task PlayActive(CancellationToken token) =>
        _uiAnimator is { } animator ? animator.PlayAnimation(ACTIVE, token) : Task.CompletedTask;
}
