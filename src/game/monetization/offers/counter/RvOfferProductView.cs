/*
 * Shows one ad threshold as locked, with the count so far, or as purchased. OnOfferModelSet
 * chooses between them each time a model is set, and plays the completion animation only if this
 * same product was last shown locked. An animation asked for while the animator is inactive waits
 * in _pendingAnimation, and LateUpdate retries it. _completion guards the delayed change of state
 * that ends the completion animation.
 */
namespace Game.Offers;

/// <summary>One threshold of watched ads: its prize, and how far the count has come.</summary>
internal sealed class RvOfferProductView : OfferProductView<OfferProductCounter>
{
    public const string Address = "offers/ProductCounter";
    public const string Idle = nameof(Idle);
    public const string Purchased = nameof(Purchased);

    private const string CompleteAnimation = "complete";
    private const string PurchasedAnimation = "purchased";

    internal required StateViewContainer _stateViewContainer;
    internal required ItemView _icon;
    internal required Label _amountText;
    internal required Label _counterText;
    internal required Animator _animator;

    private string? _productId;
    private bool _purchased;
    private string? _pendingAnimation;
    private CancellationTokenSource? _completion;

    protected override Task OnInitialize(CancellationToken token)
    {
        // The first consumable pack with a positive amount is the prize shown; without one the
        // icon and text keep what they had.
        if (Model.Reward.Packs.OfType<ConsumablePack>().FirstOrDefault(pack => pack.Amount > 0) is { } prize)
            (_icon.Item, _amountText.Text) = (prize.Reference, prize.Amount.FormatDigitGrouping());
        return Task.CompletedTask;
    }

    protected override void OnOfferModelSet()
    {
        // Stops a completion still running for the previous state, which would otherwise set
        // Purchased over what is chosen below.
        CancellationUtil.CancelAndDispose(ref _completion);
        _pendingAnimation = null;
        // Must be read before the next line overwrites both fields. On the first call _productId
        // is null, so a product bought earlier goes straight to its purchased look.
        var wasShownLocked = _productId == Model.ID && !_purchased;
        (_productId, _purchased) = (Model.ID, OfferModel?.IsProductPurchased(Model) == true);

        if (!_purchased)
        {
            _stateViewContainer.State = Idle;
            _counterText.Text = $"{(OfferModel as RvOfferModel)?.Counter ?? 0}/{Model.Counter}";
        }
        else if (wasShownLocked && _animator.IsActiveAndEnabled)
        {
            PlayComplete(CancellationUtil.CancelAndRenew(ref _completion)).Forget();
        }
        else
        {
            Play(PurchasedAnimation);
            _stateViewContainer.State = Purchased;
        }
    }

    protected override void LateUpdate()
    {
        if (_pendingAnimation is { } animation)
            Play(animation);
    }

    protected override void OnDestroyed() => CancellationUtil.CancelAndDispose(ref _completion);

    private void Play(string animation)
    {
        // The latest request replaces any that is waiting, and a successful play clears the field,
        // so LateUpdate does not start it again.
        _pendingAnimation = _animator.IsActiveAndEnabled ? null : animation;
        if (_pendingAnimation is not null)
            return;

        _animator.Play(animation);
        // Advancing by zero applies the first pose at once instead of on the animator's next
        // update.
        _animator.Advance(0);
    }

    private async Task PlayComplete(CancellationToken token)
    {
        Play(CompleteAnimation);
        await Wait.NextFrame(token);
        // The state changes only after the animation's length, so the counter stays visible until
        // then and the tick replaces it.
        await Wait.Seconds(_animator.CurrentState().Length, token);
        _stateViewContainer.State = Purchased;
    }

    [Template(Address)]
    private static Node Build()
    {
        var icon = Kit.ItemIcon(200).At(Anchor.UpperCenter, 0, -16);
        var amount = Kit.Amount(size: 76).Sized(280, 90).At(Anchor.UpperCenter, 0, -190);
        var counter = Kit.Body(size: 68).Sized(280, 84).At(Anchor.LowerCenter, 0, 12).ShownIn(Idle);
        var tick = Kit.Icon(Icons.Check, 96).At(Anchor.LowerCenter, 0, 8).ShownIn(Purchased);
        var root = Kit.Well(320, 390).Named("Product").Node.With(icon, amount, counter, tick);
        return root.Add(new RvOfferProductView
        {
            _stateViewContainer = root.WithStates(Idle, Purchased),
            _icon = icon,
            _amountText = amount,
            _counterText = counter,
            _animator = root.Add<Animator>()
                .State(CompleteAnimation, new Clip(0.9f).Scale(icon.Node, [1, 1, 1.35f, 1]))
                .State(PurchasedAnimation, Motion.Bump(tick.Node)),
        });
    }
}
