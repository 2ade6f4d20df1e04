using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>The league's row on the win screen. When points arrive it lights up, then shows the new place and score.</summary>
internal sealed partial class LeaguesPlaceholderView : LeaderboardPlaceholderView<LeaguePlaceholderInjection>
{
    public static readonly int CLIP = Animator.Hash("LeaguePlayerWinScreenActive");

    protected override int Clip => CLIP;

    public const string CaptionKey = "leagues.win.row";

    /// <summary>Over a win that scores nothing, such as a replay's or a dress-up's: the row's standing stays as it was.</summary>
    public const string NoPointsCaptionKey = "leagues.win.row.nopoints";

    internal LocalizationModule? _caption;

    protected override LeaderboardUser? User => Injection?.LeaderboardUser;

    protected override Task OnInitialize(CancellationToken token)
    {
        _caption?.UpdateKey(Injection is { WinScores: false } ? NoPointsCaptionKey : CaptionKey);
        return base.OnInitialize(token);
    }
}
