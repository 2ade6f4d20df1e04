using Game.Leaderboards;

namespace Game.PerfectLevel.UI;

/// <summary>The player's row on the day's board, at the top of the win screen; it lights up when the new time counts.</summary>
internal sealed class PerfectLevelPlaceholderView : UIModule<PerfectLevelPlaceholderInjection>
{
    public const string Address = "perfectlevel/PerfectLevelPlaceholder";
    public const string ActiveState = "PlayerWinScreenActive";

    public static readonly int CLIP = Animator.Hash(ActiveState);

    internal required LeaderboardUserView _leaderboardUserView;
    internal float _delayUpdate = 1;

    public async Task UpdateState(CancellationToken token)
    {
        if (Node.Get<Animator>() is { } animator)
        {
            animator.Play(CLIP, 0, 0);
            await Wait.Seconds(_delayUpdate, token);
        }

        if (Injection is { } injection)
            _leaderboardUserView.Initialize(injection.LeaderboardUser, DestroyCancellationToken).Forget();
    }

    protected override async Task OnInitialize(CancellationToken token)
    {
        await _leaderboardUserView.Initialize(Injection.LeaderboardUser, token);
        await base.OnInitialize(token);
    }

    [EventHandler(TransactionEvent.COMPLETE, priority: int.MaxValue)]
    private void OnTransaction()
    {
        if (Injection is not null && Node.ActiveInHierarchy)
            UpdateState(DestroyCancellationToken).SuppressCancellation().Forget();
    }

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
