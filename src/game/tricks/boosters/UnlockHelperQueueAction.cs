using Game.CoreKernel.FeatureUnlock;
using Game.CoreKernel.Gemlace;
using Game.CoreKernel.Helpers.UI;

namespace Game.CoreKernel.Helpers;

/// <summary>Presents a booster, or a new variant of one, and unlocks it when the window has gone.</summary>
internal sealed class UnlockHelperQueueAction(HelperConfig helperConfig, bool variantUnlock) : QueueAction
{
    [Inject] private WindowManager _windowManager = null!;
    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private FeatureUnlockManager _featureUnlockManager = null!;
    [Inject(Optional = true)] private WinLoseManager? _winLose;
    [Inject(Optional = true)] private GameplayManager? _gameplay;

    protected override async Task Execute(CancellationToken token)
    {
        // Every change of state queues the step again until one has run.
        var (id, variant) = (helperConfig.FeatureID, helperConfig.VariantID);
        if (variantUnlock ? _featureUnlockManager.IsVariantUnlocked(id, variant) : _featureUnlockManager.IsUnlocked(id))
            throw new OperationCanceledException(token);

        // Once the level is won or winning (the developer's win cheat puts away the card on show, and a jump can leave
        // several tricks to present), a card that came now would stand under the win screen: it waits for the next
        // screen, where the change of state asks for it again.
        if (IsLevelEnding())
            throw new OperationCanceledException(token);

        var window = new UnlockBoosterWindowModel(helperConfig, variantUnlock);
        await _windowManager.ShowImmediate(window).HideCompletion.WithCancellation(token);
        if (variantUnlock)
            _featureUnlockManager.NotifyVariantUnlocked(id, variant);
        else
            _featureUnlockManager.Unlock(id);
        _dispatcher.Dispatch(new HelperEvent(HelperEvent.UNLOCK, helperConfig));
    }

    private bool IsLevelEnding() => _winLose?.IsEnding == true
        || (_gameplay?.BoardController is { } board && (board.WinGamePredicate() || board.IsPlayingItselfToTheEnd));
}
