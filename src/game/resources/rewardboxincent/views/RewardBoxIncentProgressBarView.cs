/*
 * Plugs the incentive manager into the shared box widget as its data source. The base class builds
 * the nodes, and the UPDATE signal makes the view redraw.
 */
using Game.RewardBox;

namespace Game.RewardBoxIncent;

/// <summary>The incentivised audience's box.</summary>
internal sealed class RewardBoxIncentProgressBarView : RewardBoxWidgetView
{
    [Inject] private RewardBoxIncentManager _manager = null!;

    protected override IRewardBoxWidgetSource Source => _manager;

    public static Node Build() =>
        Build((box, bar, ready) => new RewardBoxIncentProgressBarView { _box = box, _progressBar = bar, _readyLook = ready });

    [EventHandler(RewardBoxIncentEventSignal.UPDATE)]
    private void OnUpdate() => UpdateView();
}
