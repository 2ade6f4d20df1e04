using Game;
using Game.Meta;

namespace Core.Tolmund;

/// <summary>Opens the choice window for the manager's pending choice.</summary>
internal sealed class SynchroQueueAction : QueueAction
{
    [Inject] private WindowManager _windowManager = null!;
    [Inject] private TolmundManager _tolmund = null!;
    [Inject] private IGameStateHolder _stateHolder = null!;
    [Inject] private SynchroTracker _tracker = null!;

    private bool IsCanOpenWindow => IsPlayState(_stateHolder.CurrState);

    /// <summary>The states in which the profile is pushed and a choice can be shown.</summary>
    public static bool IsPlayState(Type? state) => state == typeof(MetaState) || state == typeof(CoreState);

    protected override Task Execute(CancellationToken token)
    {
        if (_tolmund.Synchro is not { } synchro)
            return Task.CompletedTask;

        _tracker.Track("synchro_action", synchro, SynchroResult.Unknown);
        if (IsCanOpenWindow)
            _windowManager.Show(new SynchroWindowModel(synchro, OnSynchro));
        return Task.CompletedTask;
    }

    private void OnSynchro(SynchroResult result)
    {
        if (result == SynchroResult.Server)
            Stop();
    }
}
