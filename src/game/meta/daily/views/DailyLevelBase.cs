namespace Game.DailyPicture;

/// <summary>A view of one day. It starts from the status that the player last saw, and animates to the saved one.</summary>
internal abstract class DailyLevelBase : ListViewComponent<DailyLevelViewModel>
{
    protected const string PLAY_COMPLETE = "complete";
    protected const string PLAY_UNLOCK = "unlock";
    protected const string PLAY_UNLOCK_BY_USER = "change";

    private const float AnimationDelay = 0.7f;

    internal required Animator _animator;
    internal required StateViewContainer _status;

    // The transition under way. A list that is spawned again may hand this view another day before it has played.
    private CancellationTokenSource? _animationCancellation;

    public void UpdateProgress(CancellationToken token, bool instant)
    {
        ShowSeenStatus();
        if (Model.VisualData.Status == Model.Record.Status)
            return;

        var own = CancellationUtil.CancelAndRenew(ref _animationCancellation);
        PlayAnimationAsync(CancellationTokenSource.CreateLinkedTokenSource(token, own), instant, BeginTransition(token)).Forget();
        Model.VisualData.Status = Model.Record.Status;
    }

    /// <summary>
    /// The animator of a day's view. Each look is a layer that is there in its own status; a trigger pops the new one in.
    /// </summary>
    /// <param name="done">Words that a won day shows with its mark.</param>
    protected static Animator Animate(Node root, Node body, Node locked, Node missed, Node won, Node? done = null)
    {
        var animator = root.Add(new Animator { KeepStateOnDisable = true });
        foreach (var status in Enum.GetValues<DailyLevelStatus>())
            animator.State(GetAnimationClipName(status), Pose(new Clip(0.01f), status));

        var complete = Pose(Motion.Bump(body, 1.06f), DailyLevelStatus.Completed).Scale(won, 2.4f, 1, Ease.InQuad);
        if (done is not null)
            complete = complete.Scale(done, 1.6f, 1, Ease.InQuad);
        return animator
            .On(PLAY_COMPLETE, complete)
            .On(PLAY_UNLOCK, Pose(Motion.Bump(body, 1.08f), DailyLevelStatus.Unlocked))
            .On(PLAY_UNLOCK_BY_USER, Pose(Motion.Bump(body, 1.08f), DailyLevelStatus.Unlocked));

        Clip Pose(Clip clip, DailyLevelStatus status) => clip.Call(0, () =>
        {
            locked.SetActive(status == DailyLevelStatus.Initial);
            missed.SetActive(status == DailyLevelStatus.NotCompleted);
            won.SetActive(status == DailyLevelStatus.Completed);
            done?.SetActive(status == DailyLevelStatus.Completed);
        });
    }

    protected void ShowStatus()
    {
        _status.State = Model.Record.Status.ToString();
        ShowSeenStatus();
    }

    /// <summary>Returns how much longer than usual the transition should wait.</summary>
    protected virtual float BeginTransition(CancellationToken token) => 0;

    private static string GetAnimationClipName(DailyLevelStatus status) => status switch
    {
        DailyLevelStatus.Initial => "level_initial",
        DailyLevelStatus.Unlocked => "level_unlocked",
        DailyLevelStatus.NotCompleted => "level_not_completed",
        DailyLevelStatus.Completed => "level_completed",
        _ => throw new ArgumentOutOfRangeException(nameof(status)),
    };

    private void ShowSeenStatus()
    {
        CancellationUtil.CancelAndDispose(ref _animationCancellation);
        foreach (var trigger in (string[])[PLAY_COMPLETE, PLAY_UNLOCK, PLAY_UNLOCK_BY_USER])
            _animator.ResetTrigger(trigger);
        _animator.Play(GetAnimationClipName(Model.VisualData.Status));
        _animator.Advance(0);
    }

    private async Task PlayAnimationAsync(CancellationTokenSource cancellation, bool instant, float delay)
    {
        using var owned = cancellation;
        var token = cancellation.Token;
        var trigger = Model.Record switch
        {
            { Status: DailyLevelStatus.Completed } => PLAY_COMPLETE,
            { Status: DailyLevelStatus.Unlocked, UnlockedByUser: true } => PLAY_UNLOCK_BY_USER,
            { Status: DailyLevelStatus.Unlocked } => PLAY_UNLOCK,
            _ => null,
        };

        // A day that is missed, or reset, has no transition of its own: it takes its new look at once.
        if (trigger is null)
        {
            _animator.Play(GetAnimationClipName(Model.Record.Status));
            _animator.Advance(0);
            return;
        }

        if (!instant)
            await Wait.Seconds(AnimationDelay + delay, token);
        _animator.SetTrigger(trigger);
    }
}
