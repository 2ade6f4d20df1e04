using PackAnchor = Core.UI.Targets.Anchor;

namespace Game.CoreKernel.Gemlace.UI;

/// <summary>One line of the win screen's rewards, with a badge once it has been multiplied.</summary>
internal sealed partial class WinScreenRewardItemView : RewardEntryView
{
    private const string FX = "FX";
    private const string COMPLETED = "Completed";
    private const string ANIMATION_FINISHED = "AnimationFinished";

    internal required Node _specialFx;
    internal required AnimatorAsyncProxy _animator;
    internal required PackAnchor _anchor;
    internal required Node _badge;
    internal required Label _multiplierText;
    internal float _delay;

    public async Task AnimateMultiply(CancellationToken token)
    {
        _animator.Animator.SetTrigger(FX);
        try
        {
            if (_delay > 0)
                await Wait.Seconds(_delay, token);
        }
        catch (OperationCanceledException) when (!IsDestroyed)
        {
            CompleteAnimation();
            throw;
        }
    }

    public void CompleteAnimation() => _animator.SetTrigger(COMPLETED, ANIMATION_FINISHED).Forget();

    protected override async Task OnInitialize(CancellationToken token)
    {
        var multiplier = (Model.View as WinScreenRewardView)?.Multiplier ?? 0;
        _specialFx.SetActive(Model.View is { Special: true });
        _badge.SetActive(multiplier >= 1);
        if (multiplier >= 1)
        {
            _multiplierText.Text = $"x{multiplier}";
            await AnimateMultiply(token);
        }

        _anchor.SetId(AnchorContext.PackAnchor(Pack.Reference));
        await base.OnInitialize(token);
    }
}
