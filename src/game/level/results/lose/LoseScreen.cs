using Game.CoreKernel.Helpers.UI;
using Game.Energy;
using Game.Lives;
using Game.Tutorials;

namespace Game.CoreKernel.Gemlace.UI;

/// <summary>The lose screen of every level, and the warning that claimed stars are about to be lost.</summary>
internal sealed partial class LoseScreen : BaseLoseWindow<LoseWindowModel>, IWidgetController
{
    public const string REVIVE_ANCHOR = "FreeRevive";

    private const string SOFT_TUTORIAL_ARROW = "soft_lose_01_01";

    /// <summary>What closing the screen does: it leaves at once, so it is said before.</summary>
    public const string CloseNoteKey = "lose.close";

    /// <summary>The retry's words on a race's level, which has no second try: the button leads back to the race.</summary>
    public const string RaceRetryKey = "lose.retry.race";

    private const string RetryKey = "lose.retry";

    internal required SingleConsumablePackView _freeRevivePackView;
    internal required Node _forceRetryHeart;
    internal required LocalizationModule _forceRetryText;
    internal required IReadOnlyList<IWidgetSettings> _widgetsSettings;
    internal required Node _reviveButtonsRoot;
    internal required Node _backButton;
    internal required Node _closeNote;

    /// <summary>The words of the two buttons that start again.</summary>
    internal LocalizationModule[] _retryCaptions = [];
    internal string _forceRetryDefaultKey = "lose.retry.life";
    internal string _forceRetryInfinityLifeKey = "lose.retry.free";

    [Inject] private IProfileManager _profileManager = null!;
    [Inject] private AdvisorController _advisorController = null!;
    [Inject] private LivesManager _livesManager = null!;
    [Inject] private EnergyManager _energyManager = null!;
    [Inject] private GameplayManager _gameplay = null!;

    private ArrowAdvisorModel? _arrow;

    public void OnRestartLinkClick()
    {
        Track("try_again", "try_again_link");
        Answer(LoseWindowResult.RestartLink);
    }

    public void OnBackClick() => Answer(LoseWindowResult.Back);

    public void UpdateWidget(Widget widget)
    {
        if (widget.ID == _energyManager.Energy.AssetId && !_profileManager.IsOrdinaryAudience())
            widget.UpdateState(WidgetState.Hidden);
        else if (_widgetsSettings.FirstOrDefault(settings => settings.ID == widget.ID) is { } entry)
            widget.UpdateState(entry.State);
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        if (Model.HasFreeRevive)
            await _freeRevivePackView.Initialize(Model.RevivePrice, token);
        else
            _revivePackView.Node.SetActive(Model.RevivePrice is not null);

        if (Model.LoseReason == LoseReason.ForceRetry)
        {
            var isUnlimited = _livesManager.HasUnlimitedLives();
            _forceRetryHeart.SetActive(!isUnlimited);
            _forceRetryText.UpdateKey(isUnlimited ? _forceRetryInfinityLifeKey : _forceRetryDefaultKey);
        }

        // Only the saga's levels have a number that means something to the player, and only until they are won: a
        // level played again leads to no new one.
        var isFirstWin = _gameplay.LevelInfo?.LevelGroup == LevelGroup.Core && _gameplay.LevelRecord is not { CompletionsCounter: > 0 };
        _levelText.Node.SetActive(Model is AdStarsLoseWindowModel || isFirstWin);

        // A lost level of the race ends its round: its retry goes back to the race, and says so, where "Try again" led
        // through an ad to a race already lost.
        var retry = _gameplay.LevelInfo?.LevelGroup == LevelGroup.LavaQuest ? RaceRetryKey : RetryKey;
        foreach (var caption in _retryCaptions)
            caption.UpdateKey(retry);

        var showsBack = Model is AdStarsLoseWindowModel { ShowBackButton: true };
        _backButton.SetActive(showsBack);
        _reviveButtonsRoot.SetActive(!showsBack);
        // Left from the settings menu, the level is not lost: its run is kept to be taken up again.
        _closeNote.SetActive(!showsBack);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        var record = _profileManager.Get<CoreLoseProfile>();
        if (!Model.HasFreeRevive || record.TutorialArrowShown || !_freeRevivePackView.Node.ActiveInHierarchy)
            return;

        record.TutorialArrowShown = true;
        _arrow = new ArrowAdvisorModel(REVIVE_ANCHOR, rotation: 180, follow: false);
        _advisorController.Show(_arrow);
        TutorialTracker.Track(SOFT_TUTORIAL_ARROW);
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        _advisorController.Hide(_arrow);
        _arrow = null;
        return base.HideInitiation(token);
    }

    protected override void SetReviveFree(bool state)
    {
        _revivePackView.Node.SetActive(!state);
        _freeRevivePackView.Node.SetActive(state);
    }
}
