/*
 * Connects the shared HUD widget to RewardBoxManager, which supplies its state, and redraws it on
 * each UPDATE signal. Build passes the shared layout a factory for this view.
 */
namespace Game.RewardBox;

/// <summary>The ordinary audience's box.</summary>
internal sealed class RewardBoxProgressBarView : RewardBoxWidgetView
{
    [Inject] private RewardBoxManager _manager = null!;

    protected override IRewardBoxWidgetSource Source => _manager;

    public static Node Build() =>
        Build((box, bar, ready) => new RewardBoxProgressBarView { _box = box, _progressBar = bar, _readyLook = ready });

    [EventHandler(RewardBoxEventSignal.UPDATE)]
    private void OnUpdate() => UpdateView();
}
