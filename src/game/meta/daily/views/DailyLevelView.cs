namespace Game.DailyPicture;

/// <summary>A day's picture, with its price or the wait for it.</summary>
internal sealed partial class DailyLevelView : DailyLevelBase
{
    private const string Consumable = "Consumable";
    private const string Advert = "Advert";
    private const float PremiumUnlockDelay = 1.7f;

    internal required Image _icon;
    internal required LocalizationModule _title;
    internal required StateViewContainer _levelSize;
    internal required StateViewContainer _costType;
    internal required Node _playButton;
    internal required Node _segmentedAttribute;
    internal required PackListView _priceView;
    internal required PackListView _rewardView;
    internal required Timer _timer;
    internal required AdvertPlacementView _advertPlacementView;
    internal LocalizationModule? _description;

    [Inject(Optional = true)] private IAudioManager? _audioManager;
    [Inject(Optional = true)] private ILevelPreviewSpriteProvider? _previewProvider;

    public static string AnchorId(int index) => $"daily_level_{index}";

    /// <summary>The button that plays the day for its price.</summary>
    public Node PlayButton => _playButton;

    /// <summary>For a day about to come into sight: has its picture unpacked now, so that it shows as soon as the day does.</summary>
    public void UnpackPreviewAhead() => _icon.Sprite?.Texture?.UnpackAhead();

    public void OnPointerClick() => Model.OnClick?.Invoke(Model.Config);

    protected override async Task OnInitialize(CancellationToken token)
    {
        Node.Name = $"DailyLevel_{Model.Index}";
        _title.UpdateKey("dailylevels.day", Model.Index + 1);
        await LoadLevelIcon(token);
        _levelSize.State = Model.Config.BoardSize.ToString();
        _segmentedAttribute.SetActive(Model.Config.Segmented);
        await Task.WhenAll(UpdatePrice(token), _rewardView.Show(Model.Config.Reward, token));
        if (Model.VisualData != DailyLevelVisualData.COMPLETED_VISUAL_DATA && AnchorManager.FindAnchor(AnchorId(Model.Index)) is null)
            AnchorManager.Register(AnchorId(Model.Index), Node);
        UpdateTimer();
        ShowStatus();
        _description?.UpdateParameters(Model.CompletedCount);
    }

    protected override float BeginTransition(CancellationToken token)
    {
        if (!Model.Config.Premium || Model.Record.Status != DailyLevelStatus.Unlocked)
            return 0;

        PlayUnlockSound(PremiumUnlockDelay, token).Forget();
        return PremiumUnlockDelay;
    }

    protected override void OnDestroyed() => _previewProvider?.ReleasePreview(_icon.Sprite);

    private async Task LoadLevelIcon(CancellationToken token)
    {
        if (await _previewProvider.TryLoadRetained(Model.Config, "[DailyLevelView]", token) is { } preview)
        {
            _previewProvider?.ReleasePreview(_icon.Sprite);
            _icon.Sprite = preview;
        }
        else if (Model.Config.IconReference is { } icon)
            await _icon.LoadAsset(icon, token);
    }

    private async Task UpdatePrice(CancellationToken token)
    {
        var (config, status) = (Model.Config, Model.Record.Status);
        var price = status switch
        {
            DailyLevelStatus.NotCompleted => config.UnlockCost,
            DailyLevelStatus.Completed => config.ReplayCost,
            _ => config.PlayCost,
        };
        _priceView.Node.SetActive(price.Count > 0);
        await _priceView.Show(Reward.Of(price), token);
        // A won day is played again only by choice: its button is blue rather than the green of the day to play, and
        // its price is lettered to match.
        var button = _playButton.Require<KitButton>();
        button.Tone = status == DailyLevelStatus.Completed ? Tone.Neutral : Tone.Go;
        foreach (var label in _priceView.Node.GetAllInChildren<Label>(includeInactive: true))
            label.Style = button.Tone.Lettering;

        var isForAd = status == DailyLevelStatus.NotCompleted && config.AdsUnlockCost && Model.Placement is not null;
        _costType.State = status == DailyLevelStatus.Initial ? "" : isForAd ? Advert : Consumable;
        if (!isForAd)
            return;

        _advertPlacementView.Initialize(Model.Placement);
        _advertPlacementView.Display();
    }

    private void UpdateTimer()
    {
        var isCounting = Model.NextDayTimestamp >= 1 && !Model.Config.Premium;
        _timer.Reset().Node.SetActive(isCounting);
        if (isCounting)
        {
            _timer.Cleanup().OnComplete(Model.OnNextDayTimerComplete).Countdown(
                () => Model.NextDayTimestamp - TimeMachine.NowSeconds(),
                Opens);
        }
    }

    // The picture's day turns at its own hour, not at midnight as the quests do: the count says what it waits for.
    private string Opens(long seconds)
    {
        var time = TimeText.Format(seconds, TimeFormat.d_h_m_s_full);
        return _title.LocalizationManager?.Localize("dailylevels.opens", time) ?? time;
    }

    private async Task PlayUnlockSound(float delay, CancellationToken token)
    {
        await Wait.Seconds(delay, token);
        _audioManager?.PlaySound(Sounds.Unlock, token);
    }
}
