namespace Core.Rewards;

/// <summary>
/// Presents rewards a page at a time. The reward manager credits them as it begins to hide, so the icons fly from its
/// lines.
/// </summary>
internal partial class RewardScreen : Window<RewardScreenModel>
{
    private const float GrowthSeconds = 0.5f;

    // A screen that comes up in the middle of play, such as a timed area's, appears under a player who is still tapping
    // the board. A tap beside the button takes a page only once it has stood this long, so that it is seen.
    private const double BackdropPatienceSeconds = 1;

    // A page that an opened icon, such as a chest, has just given stands alone this long before its button comes, so
    // that what came out of it is seen before it can be taken.
    private const double PrizePatienceSeconds = 0.6;

    private static readonly int DISPLAY = Gemlace.Engine.Animator.Hash("Display");
    private static readonly int SHOW = UIAnimator.SHOW;
    private static readonly int HIDE = UIAnimator.HIDE;
    private static readonly int SHOW_REWARDS = Gemlace.Engine.Animator.Hash("ShowRewards");
    private static readonly int HIDE_REWARDS = Gemlace.Engine.Animator.Hash("HideRewards");

    internal required LocalizationModule? _header;
    internal required LocalizationModule? _description;
    internal required LocalizationModule? _footer;
    internal required UIModuleInjector _injector;
    internal required RewardListView _elements;
    internal required DynamicLayout _defaultLayout;
    internal required DynamicLayout _specialLayout;
    internal required Node _particles;
    internal required Node _stage;
    internal RewardScreenCounters? _counters;
    internal Node? _heading;

    /// <summary>
    /// The collect button's holder, which plays "Appear": the button stands only while a click on it answers, and not
    /// while an opening or a turning page takes no input.
    /// </summary>
    internal Animator? _collect;

    [Inject(Optional = true)] private IHapticManager? _hapticManager;

    private bool _ready;
    private bool _shown;
    private bool _taken;
    private bool _failed;
    private bool _opened;
    private double _pageShownAt;

    private List<IRewardIconView> IconViews => [.. _injector.Get<IRewardIconView>()];

    /// <summary>
    /// Keeps a band at the top of the middle free for a module, such as the object the rewards are for; the reward lines
    /// shrink into what is left.
    /// </summary>
    public void ReserveHeadroom(float height)
    {
        _headroom = Math.Max(0, height);
        PlaceStage();
    }

    // A band kept for a module, and how far the heading has stepped down: the words under the title stand above the
    // rewards, so the middle steps down with them.
    private float _headroom, _headingStep;

    private void PlaceStage() =>
        _stage.SetOffsets(new Vector2(StageSide, StageBottom), new Vector2(-StageSide, -(StageTop + _headingStep + _headroom)));

    /// <summary>The collect action: opens the rewards, turns the page, or closes the screen after the last one.</summary>
    public void Take()
    {
        if (_failed)
        {
            Hide().Forget();
        }
        else if (!_ready)
        {
            Open();
        }
        else if (_shown && !_taken)
        {
            _taken = true;
            Guard(InternalTake()).Forget();
        }
    }

    /// <summary>A tap beside the collect button: as the button, once the page has been seen.</summary>
    public void TakeFromBackdrop()
    {
        if (!_failed && _shown && Time.UnscaledElapsed - _pageShownAt < BackdropPatienceSeconds)
            return;
        Take();
    }

    protected static void UpdateText(LocalizationText text, LocalizationModule? label)
    {
        if (text.IsValid)
            label?.UpdateKey(text);
        label?.Node.SetActive(text.IsValid);
    }

    protected override void OnBackButton() => Take();

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        _ready = _shown = _taken = _failed = _opened = false;
        _particles.SetActive(false);
        _collect?.Node.SetActive(false);
        _counters?.Follow(Model);
        // The event's energy counter hangs lower than the energy's: the title steps down to keep clear of it.
        _headingStep = _heading is not null && _counters?.ShowsEventEnergy == true ? EventCounterRoom : 0;
        _heading?.AnchoredPosition = new Vector2(0, -(HeadingTop + _headingStep));
        PlaceStage();
        foreach (var injection in Model.Injections)
            await _injector.Inject(injection, token);

        UpdateText(Model.Header, _header);
        UpdateText(Model.Notice, _description);
        UpdateText(Model.Footer, _footer);
    }

    protected override Task ShowCompletion(CancellationToken token) => Appear(token).SuppressCancellation();

    protected override Task HideInitiation(CancellationToken token)
    {
        AudioManager?.PlaySound(SoundHide, token);
        return HideRewards(HIDE, Model.CancellationToken).SuppressCancellation();
    }

    private async Task Appear(CancellationToken token)
    {
        using var block = new InputBlock(this);
        _hapticManager?.Play(HapticType.Success);
        Root?.LocalScale = Vector2.One;
        await PlayScreenAnimation(DISPLAY, token);
        await IconViews.Select(icon => icon.Show(token)).WhenAll();

        AudioManager?.PlaySound(SoundShow, token);
        _particles.SetActive(true);
        if (Model.AutoOpen && !_ready)
            Open();
        else if (!_ready)
            RevealCollect();
    }

    private void Open()
    {
        _ready = true;
        Guard(OpenRewards()).Forget();
    }

    // Nobody awaits these steps. After a failure the next tap closes the screen, which still credits the rewards.
    private async Task Guard(Task step)
    {
        try
        {
            await step;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
            _failed = true;
            RevealCollect();
        }
    }

    private async Task OpenRewards()
    {
        var token = Model.CancellationToken;
        var icons = IconViews;
        _opened = icons.Count > 0;
        await icons.Select(icon => icon.Open(token)).WhenAll();
        foreach (var icon in icons)
            icon.Hide(token).Forget();

        await ShowRewards(SHOW, token);
        OnPageShown();
    }

    private async Task InternalTake()
    {
        if (!Model.HasNextReward())
        {
            Hide().Forget();
            return;
        }

        var token = Model.CancellationToken;
        _shown = false;
        _collect?.Node.SetActive(false);
        await HideRewards(HIDE_REWARDS, token);
        await ShowRewards(SHOW_REWARDS, token);
        OnPageShown();
    }

    private void OnPageShown()
    {
        (_shown, _taken) = (true, false);
        _pageShownAt = Time.UnscaledElapsed;
        if (HasModel && Model.AutoTake)
            Take();
        else
            Guard(RevealCollectAfterThePrize()).Forget();
    }

    private async Task RevealCollectAfterThePrize()
    {
        if (_opened)
        {
            _opened = false;
            await Wait.UnscaledSeconds(PrizePatienceSeconds, Model.CancellationToken);
        }

        if (_shown && !_taken)
            RevealCollect();
    }

    private void RevealCollect()
    {
        if (_collect is null || _collect.Node.ActiveSelf)
            return;
        _collect.Node.SetActive(true);
        _collect.SetTrigger("Appear");
    }

    private async Task ShowRewards(int trigger, CancellationToken token)
    {
        using var block = new InputBlock(this);
        if (Model.HasNextReward())
        {
            _specialLayout.Destroy();
            _defaultLayout.Destroy();
            await _elements.Spawn(Model.TakeNextReward(), token);
            await Wait.NextFrame(token);
        }

        var lines = _elements.ActiveInstances<RewardEntryView>();
        lines.ForEach(Seat);
        await Wait.NextFrame(token);
        await Task.WhenAll(PlayScreenAnimation(trigger, token), PlayRewardAnimation(lines, token));
        lines.ForEach(line => line.ShowCompletion());
    }

    // Lines are pooled by the list, so they follow their slots instead of becoming their children.
    private void Seat(RewardEntryView line)
    {
        var slot = (line.Model.View is { Special: true } ? _specialLayout : _defaultLayout).AddChild();
        (line.Node.LocalPosition, line.Node.LocalScale, line.Node.LocalRotation) = (Vector2.Zero, Vector2.Zero, 0);
        line.ShowInitiation();
        line.Node.AddOrSetPositionConstrains(new ConstraintSource(slot));
    }

    private async Task HideRewards(int trigger, CancellationToken token)
    {
        using var block = new InputBlock(this);
        var lines = _elements.ActiveInstances<RewardEntryView>();
        lines.ForEach(line => line.HideInitiation());
        await PlayScreenAnimation(trigger, token);
        lines.ForEach(line => line.HideCompletion());
    }

    private Task PlayScreenAnimation(int trigger, CancellationToken token) => Animator!.PlayAnimation(trigger, token);

    private static Task PlayRewardAnimation(List<RewardEntryView> targets, CancellationToken token) =>
        targets.Select(line => line.Node.TweenScale(1, GrowthSeconds).SetEase(Ease.OutBack).WaitAsync(token)).WhenAll();
}
