namespace Game.Leaderboards;

/// <summary>
/// A row that shows one user: place and score, which count when they change, the nickname, the portrait and a gift
/// when the place wins something, whose tooltip a press opens. Any part may be left out of a template.
/// </summary>
internal abstract class LeaderboardUserViewBase<T> : LeaderboardItemView<T>, ILeaderboardUserView where T : LeaderboardUser
{
    internal Label? _nickname;
    internal NicknameFit? _nicknameFit;
    internal Image? _avatar;
    internal Image? _frame;
    internal BurstAnimator? _score;
    internal BurstAnimator? _place;
    internal Node? _reward;
    internal UIAnimator? _uiAnimator;

    [Inject] public TooltipController TooltipController { get; private set; } = null!;

    LeaderboardUser ILeaderboardUserView.Model => Model;

    /// <summary>A campaign's avatar or frame shows once its campaign has loaded.</summary>
    public static async Task LoadImage(Image? target, ItemReference? reference, CancellationToken token)
    {
        if (target is null || !reference.IsReferenceValid())
            return;

        using var loader = await target.LoadShown(reference, item =>
        {
            target.Sprite = item?.Sprite;
            target.Enabled = target.Sprite is not null;
        }, token);
    }

    public virtual void Refresh(int place, int score, ILeaderboardReward? reward, float duration)
    {
        Model.Place = place;
        Model.Score = score;
        Model.Reward = reward?.Reward;
        _place?.Animate(place, duration);
        _score?.Animate(score, duration);
        _reward?.SetActive(Model.Reward is not null);
        Redecorate(duration);
    }

    public void OnClick()
    {
        if (!HasModel || Model.Reward is not { } reward || _reward is null)
            return;

        var content = new RewardTooltipContentInjection(reward, order: int.MaxValue);
        TooltipController.Show(new TooltipModel(_reward, TooltipPosition.Above).AddContent(content));
    }

    /// <summary>Shows a user at once.</summary>
    public Task InitializeUser(LeaderboardUser user, CancellationToken token)
    {
        _place?.Initialize(user.Place);
        _score?.Initialize(user.Score);
        _reward?.SetActive(user.Reward is not null);
        return RefreshUser(user.Nickname, user.Avatar, user.Frame, token);
    }

    protected bool HasModel => Model is not null;

    protected override Task OnInitialize(CancellationToken token)
    {
        Redecorate(0);
        return InitializeUser(Model, token);
    }

    /// <summary>
    /// Where a board marks a row by its standing (a medal, a light, a bar): before the row first shows, and after every
    /// change of standing, over that change's duration.
    /// </summary>
    protected virtual void Redecorate(float duration)
    {
    }

    /// <summary>The row is usable while its pictures load.</summary>
    public virtual Task RefreshUser(string? nickname, ItemReference? avatar, ItemReference? frame, CancellationToken token)
    {
        RefreshNickname(nickname);
        LoadImage(_avatar, avatar, token).Forget();
        LoadImage(_frame, frame, token).Forget();
        return Task.CompletedTask;
    }

    protected virtual void RefreshNickname(string? nickname)
    {
        if (_nicknameFit is not null)
            _nicknameFit.Show(nickname ?? "");
        else if (_nickname is not null)
            _nickname.Text = nickname ?? "";
    }
}
