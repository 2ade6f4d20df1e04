/*
 * Plays the shelf's reactions through its animator and the tricks' shows through optional
 * StashEffect fields; where a field is null, its method returns a finished task.
 */
namespace Game.CoreKernel.Gemlace.View;

// The shelf's own animations, and what tricks and bonus levels play over it.
internal partial class StashView
{
    protected const string IdleState = "idle";
    private const string ReactTrigger = "react";
    private const string CapacityEffectState = "StashDoubleFX";
    private const float LongestReaction = 1;

    internal StashEffect? _shelfCleanerFx;
    internal StashEffect? _magnetFx;
    internal StashEffect? _bonusLevelFx;

    public Task React(bool wait)
    {
        _animator.SetTrigger(ReactTrigger);
        // The wait for idle is bounded by LongestReaction; a caller that does not wait gets a
        // finished task while the animation runs on.
        return wait ? _animatorWaiter.WaitState(IdleState, LongestReaction) : Task.CompletedTask;
    }

    public void PlayCapacityExpansionEffect()
    {
        // The state is looked up first because BeginPartialUnlock can swap the controller.
        if (IsInitialized && IsActiveAndEnabled && BoardController is { IsActive: true } && _animator.HasState(CapacityEffectState))
            _animator.Play(CapacityEffectState, 0, 0);
    }

    public Task PlayShelfCleaner() => _shelfCleanerFx?.Play() ?? Task.CompletedTask;

    public Task PlayMagnet() => _magnetFx?.Play() ?? Task.CompletedTask;

    public Task PlayBonusLevelFx(CancellationToken token) => _bonusLevelFx?.Play(token) ?? Task.CompletedTask;
}
