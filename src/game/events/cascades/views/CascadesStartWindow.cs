namespace Game.Cascades;

/// <summary>Introduces the event: the time left, the stage the player is on, the final prize and a Play button.</summary>
internal sealed partial class CascadesStartWindow : Window<CascadesStartWindowModel>
{
    internal required Timer _timer;
    internal required CascadesStageRewardView _finalReward;
    internal required CascadesStageProgressView _stageProgressView;

    [Inject] private WindowManager WindowManager { get; set; } = null!;
    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;

    /// <summary>Closes this window and the main window under it, and sends the gallery to the next level.</summary>
    public void OnPlayClicked()
    {
        OnVeilClick();
        WindowManager.Hide<CascadesMainWindow>();
        Dispatcher.Dispatch(new Meta.MetaHudEvent(Meta.MetaHudEvent.SHOW_PLAY_LEVEL));
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        var model = Model.CascadesModel;
        _timer.Countdown(() => model.Countdown);
        _stageProgressView.Initialize(model, lastSeen: false, token);
        await _finalReward.Initialize(model.Stages[^1].Reward, token);
    }
}
