using Game.Leaderboards;

namespace Game.PerfectLevel.UI;

/// <summary>The player's row on the day's board, at the top of the win screen; it lights up when the new time counts.</summary>
internal sealed class PerfectLevelPlaceholderView : LeaderboardPlaceholderView<PerfectLevelPlaceholderInjection>
{
    public const string Address = "perfectlevel/PerfectLevelPlaceholder";
    public const string ActiveState = "PlayerWinScreenActive";

    public static readonly int CLIP = Animator.Hash(ActiveState);

    protected override int Clip => CLIP;

    protected override LeaderboardUser? User => Injection?.Player;

    [Template(Address)]
    private static Node Build()
    {
        var row = LeaderboardPerfectLevelUserView.CreateRow(Tone.Gold);
        var caption = Kit.Text("perfectlvl.win.row", 52, Ink.Brown);
        var root = Kit.Column(6, caption, row.Node).Named("Trial row");
        root.Add<Animator>().On(ActiveState, Motion.Bump(row.Node, 1.1f), then: "Idle");
        return root.Add(new PerfectLevelPlaceholderView { _assetKey = Address, _leaderboardUserView = row });
    }
}
