/*
 * Fills one reward line of the win screen and plays its multiplier badge. OnInitialize reads the
 * multiplier from the model's view, and from 1 upwards sets the badge's text and awaits
 * AnimateMultiply. The anchor and the base initialization come after that wait.
 */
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

    private const string MultipliedText = "win.multiplied";
    private const string MultipliedByShowerText = "win.multiplied.shower";

    [Inject(Optional = true)] private TooltipController? _tooltips;
    private Button? _badgeButton;
    private LocalizationText _badgeText;

    /// <summary>
    /// Waits for _delay and not for the clip: with the template's 0.2 s it returns while the 0.5 s
    /// swell still plays.
    /// </summary>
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
            // Cancelled in mid-wait, the line is taken to its end state, and the caller still sees
            // the cancellation. On a destroyed view the filter leaves the animator alone.
            CompleteAnimation();
            throw;
        }
    }

    private void ShowMultiplier() =>
        _tooltips?.Show(TooltipModel.CreateTextTooltip(new TooltipParameters(_badge, TooltipPosition.Above, 700, 0, 3), _badgeText));

    public void CompleteAnimation() => _animator.SetTrigger(COMPLETED, ANIMATION_FINISHED).Forget();

    protected override async Task OnInitialize(CancellationToken token)
    {
        // A view of another type counts as 0 and hides the badge, while 1 still shows "x1".
        var multiplier = (Model.View as WinScreenRewardView)?.Multiplier ?? 0;
        _specialFx.SetActive(Model.View is { Special: true });
        _badge.SetActive(multiplier >= 1);
        if (multiplier >= 1)
        {
            _multiplierText.Text = $"x{multiplier}";
            // A tap on the badge says what multiplied the reward, as a tap on the icon says what the reward is.
            var byShower = Model.View is WinScreenRewardView { ByCoinShower: true };
            _badgeText = new LocalizationText(byShower ? MultipliedByShowerText : MultipliedText, multiplier);
            // A repeated call adds no second button or handler; ShowMultiplier reads _badgeText at
            // the tap, so it shows the latest words.
            if (_badgeButton is null && _tooltips is not null)
            {
                _badge.GetOrAdd<Graphic>().RaycastTarget = true;
                _badgeButton = _badge.Add(new Button());
                _badgeButton.Clicked += ShowMultiplier;
            }

            await AnimateMultiply(token);
        }

        _anchor.SetId(AnchorContext.PackAnchor(Pack.Reference));
        await base.OnInitialize(token);
    }
}
