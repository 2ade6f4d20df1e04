namespace Game.Leaderboards;

/// <summary>
/// The player's row of a competition at the top of the win screen. When the level's points or time arrive it
/// lights up, then shows the new standing.
/// </summary>
internal abstract class LeaderboardPlaceholderView<T> : UIModule<T> where T : class, IUIModuleInjection
{
    internal required LeaderboardUserView _leaderboardUserView;
    internal float _delayUpdate = 1;

    /// <summary>The animation state that lights the row.</summary>
    protected abstract int Clip { get; }

    /// <summary>The player's standing, as the injection has it now.</summary>
    protected abstract LeaderboardUser? User { get; }

    public async Task UpdateState(CancellationToken token)
    {
        if (Node.Get<Animator>() is { } animator)
        {
            animator.Play(Clip, 0, 0);
            await Wait.Seconds(_delayUpdate, token);
        }

        if (User is { } user)
            _leaderboardUserView.Initialize(user, DestroyCancellationToken).Forget();
    }

    protected override async Task OnInitialize(CancellationToken token)
    {
        if (User is { } user)
            await _leaderboardUserView.Initialize(user, token);
        await base.OnInitialize(token);
    }

    // After the competition has counted what the level paid, whose listener comes first.
    [EventHandler(TransactionEvent.COMPLETE, priority: int.MaxValue)]
    private void OnTransaction()
    {
        if (Injection is not null && Node.ActiveInHierarchy)
            UpdateState(DestroyCancellationToken).SuppressCancellation().Forget();
    }
}
