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

    /// <summary>Once an ad or a ticket paid points, the caption says which came from the win and which from the ad.</summary>
    public const string SplitCaptionKey = "leagues.win.row.split";

    /// <summary>The ad or ticket paid points over a win that scores none of its own.</summary>
    public const string AdOnlyCaptionKey = "leagues.win.row.adonly";

    internal LocalizationModule? _caption;

    protected override LeaderboardUser? User => Injection?.LeaderboardUser;

    protected override Task OnInitialize(CancellationToken token)
    {
        if (Injection is { } injection)
            injection.PointsChanged = UpdateCaption;
        UpdateCaption();
        return base.OnInitialize(token);
    }

    private void UpdateCaption()
    {
        if (_caption is null || Injection is not { } injection)
            return;
        var (win, ads) = injection.Points;
        if (ads > 0 && injection.WinScores)
            _caption.UpdateKey(SplitCaptionKey, win, ads);
        else if (ads > 0)
            _caption.UpdateKey(AdOnlyCaptionKey, ads);
        else
            _caption.UpdateKey(injection.WinScores ? CaptionKey : NoPointsCaptionKey);
    }
}
