using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>The league's row on the win screen. When points arrive it lights up, then shows the new place and score.</summary>
internal sealed partial class LeaguesPlaceholderView : LeaderboardPlaceholderView<LeaguePlaceholderInjection>
{
    public static readonly int CLIP = Animator.Hash("LeaguePlayerWinScreenActive");

    protected override int Clip => CLIP;

    protected override LeaderboardUser? User => Injection?.LeaderboardUser;
}
