using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>The league's row on the win screen. When points arrive it lights up, then shows the new place and score.</summary>
internal sealed partial class LeaguesPlaceholderView : UIModule<LeaguePlaceholderInjection>
{
    public static readonly int CLIP = Animator.Hash("LeaguePlayerWinScreenActive");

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

    // After the season has counted the points, whose listener comes first.
    [EventHandler(TransactionEvent.COMPLETE, priority: int.MaxValue)]
    private void OnTransaction()
    {
        if (Injection is not null && Node.ActiveInHierarchy)
            UpdateState(DestroyCancellationToken).SuppressCancellation().Forget();
    }
}
