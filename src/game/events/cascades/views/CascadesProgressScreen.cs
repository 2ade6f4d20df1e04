using Core.Items;
namespace Game.Cascades;

/// <summary>
/// After a won level: the collected pieces fly into the bar, which fills stage by stage; completed stages are paid
/// through the reward screen. The player cannot close it: it closes itself when it is done.
/// </summary>
internal sealed partial class CascadesProgressScreen : Window<CascadesProgressScreenModel>
{
    public const string RewardHeader = "cascades.final.header";
    public const string RewardFooter = "cascades.final.continue";
    public const string FLY = "Fly", FLY_FINISHED = "FlyFinished";
    public const string TELL = "Tell", TOLD = "Told";
    public const string StageToldKey = "cascades.progress.stage", StagesToldKey = "cascades.progress.stages";

    internal required LocalizationModule _header;
    internal required CascadesStageProgressView _stageProgressView;
    internal required AnimatorWaiter _animator;
    internal required CanvasGroup _content;
    internal float _autoCloseDelay = 0.2f;
    internal required ItemView _currencyView;
    internal required Label _currencyAmount;
    internal required LocalizationModule _toldText;
    internal required CascadesStageRewardView _toldPrize;
    internal required Animator _toldAnimator;
    internal AudioReference? _pourSound;
    internal AudioReference? _stageSound;

    [Inject] private RewardManager RewardManager { get; set; } = null!;

    private bool _canClose;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        _header.UpdateKey(Model.Header);
        _currencyView.Item = Model.CascadesModel.CurrencyReference;
        _currencyAmount.Text = Model.CurrencyAmount.FormatDigitGrouping();
        _stageProgressView.Initialize(Model.CascadesModel, lastSeen: true, token);
        _stageProgressView.StagesCompleted += TellStages;
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        _animator.SetTrigger(FLY);
        AudioManager?.PlaySound(_pourSound, token);
        await _animator.WaitState(FLY_FINISHED, token: token);
        var reward = await _stageProgressView.UpdateProgress(token);
        Model.CascadesModel.UpdateVisualScore();
        if (reward is not null)
        {
            AudioManager?.PlaySound(_stageSound, token);
            GiveReward(reward).Forget();
        }
        else
            AutoClose(_autoCloseDelay, token).Forget();
    }

    // A stage is told with its prize as its bar fills, and stays told while the bar goes on into the next one, so
    // that the reward screen after the walk pays what this screen says and not a stage that it seems to have left.
    private void TellStages(int first, int last, Reward prize)
    {
        _toldText.UpdateKey(first == last ? StageToldKey : StagesToldKey, first + 1, last + 1);
        _toldPrize.Initialize(prize, DestroyToken).Forget();
        if (first == last)
            _toldAnimator.SetTrigger(TELL);
    }

    public async Task GiveReward(Reward reward)
    {
        var rewardModel = new RewardModel(TransactionType.Game, _stageProgressView.CurrentPayload, reward, LoadableCascadesModel.RewardSource);
        var screen = new RewardScreenModel(reward, prefab: Model.RewardScreen.AssetId) { Header = RewardHeader, Footer = RewardFooter };
        // The reward screen's veil lets this one through, and two titles one over the other read as a ghost of one.
        _content.TweenAlpha(0, 0.2f);
        await RewardManager.StoreAndApply(rewardModel, screen).HideInitiation;
        await AutoClose(0, CancellationToken.None);
    }

    public async Task AutoClose(float delay, CancellationToken token)
    {
        if (delay > 0)
            await Wait.Seconds(delay, token);
        Hide().Forget();
    }

    protected override bool IsHeld => !_canClose;
}
