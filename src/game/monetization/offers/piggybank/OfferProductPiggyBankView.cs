/*
 * Shows the piggy bank product: a two-part fill bar, the current amount, both limits, the price
 * and the discount. OnInitialize sets the fixed texts and an empty bar. UpdateAcknowledge then
 * jumps to a given amount, while UpdateAccumulated animates to one; both turn the amount into a
 * bar value with GetProgress and pass it to UpdateProgress, which owns the running animation.
 */
using Game.Purchasing;

namespace Game.Offers;

/// <summary>The piggy bank's price, under a bar whose first half leads to the minimum and whose second to the maximum.</summary>
internal sealed class OfferProductPiggyBankView : OfferProductView<OfferProductPiggyBank>
{
    public const string Address = "offers/PiggyBankProduct";

    /// <summary>
    /// The notch and the minimum's label in Build sit at the bar's centre to match this half, so
    /// they have to move if it changes.
    /// </summary>
    private const float MINIMUM_PROGRESS = 0.5f;
    private const float FillSeconds = 0.5f;

    internal required ProgressBar _fill;
    internal required BurstAnimator _current;
    internal required Label _minimum;
    internal required Label _maximum;
    internal required PurchasingPriceView _price;
    internal required LocalizationModule _sale;
    internal required StateViewContainer _stateContainer;

    private float _progress;
    private CancellationTokenSource? _filling;

    /// <summary>
    /// Maps an amount to the bar. With limits 500 and 1500, 250 gives 0.25, 500 gives 0.5 and 1000
    /// gives 0.75. Without a minimum between zero and the maximum the bar is a plain amount /
    /// maximum, which also keeps both divisors of the split scale above zero. That plain ratio is
    /// not clamped here.
    /// </summary>
    public static float GetProgress(int amount, int minimum, int maximum)
    {
        if (maximum < 1)
            return 0;
        if (minimum < 1 || minimum >= maximum)
            return (float)amount / maximum;

        return amount <= minimum
            ? Mathf.Clamp01((float)amount / minimum) * MINIMUM_PROGRESS
            : MINIMUM_PROGRESS + (1 - MINIMUM_PROGRESS) * Mathf.Clamp01((float)(amount - minimum) / (maximum - minimum));
    }

    /// <summary>Shows at once what the player has seen before.</summary>
    public void UpdateAcknowledge(int amount, string state)
    {
        _current.Initialize(amount);
        _stateContainer.State = state;
        UpdateProgress(GetProgress(amount, Model.Minimum, Model.Maximum), instant: true);
    }

    public void UpdateAccumulated(int amount, string state)
    {
        _current.Animate(amount, FillSeconds);
        _stateContainer.State = state;
        UpdateProgress(GetProgress(amount, Model.Minimum, Model.Maximum), instant: false);
    }

    protected override async Task OnInitialize(CancellationToken token)
    {
        await base.OnInitialize(token);
        UpdatePrice();
        _minimum.Text = $"{Model.Minimum}";
        _maximum.Text = $"{Model.Maximum}";
        _sale.UpdateKey("offer.sale", Model.Product.Discount);
        UpdateProgress(0, instant: true);
    }

    protected override void OnDestroyed() => CancellationUtil.CancelAndDispose(ref _filling);

    private void UpdateProgress(float value, bool instant)
    {
        // An animated call for the current target is dropped, so a fill under way is not
        // restarted. An instant call goes through even for the same value, because the bar may
        // still be on its way there.
        if (!instant && value == _progress)
            return;

        _progress = value;
        // The previous fill is cancelled first, so two animations do not drive the bar at once.
        CancellationUtil.CancelAndDispose(ref _filling);
        _filling = new CancellationTokenSource();
        _fill.UpdateValue(value, FillSeconds, instant, cancellationToken: _filling.Token).Forget();
    }

    /// <summary>
    /// Runs at initialization and again when purchasing reports ready. That event can arrive while
    /// the view has no model, hence the check.
    /// </summary>
    [EventHandler(PurchaseEvent.READY)]
    private void UpdatePrice()
    {
        if (Model is not null)
            _price.Initialize(Model.Product);
    }

    [Template(Address)]
    private static Node Build()
    {
        const float barWidth = 860;
        var bar = Kit.Bar(barWidth, 84, Tone.Go).At(Anchor.UpperCenter, 0, -10);
        var notch = Kit.Shape(Palette.Brown, 8, 104, 4).At(Anchor.UpperCenter);
        var current = Kit.Caption(size: 64).Sized(220, 84).At(Anchor.UpperLeft, 80, -10);
        var minimum = Kit.Amount(size: 64).Sized(220, 80).At(Anchor.UpperCenter, 0, -106);
        var maximum = Kit.Amount(size: 64).Sized(220, 80).At(Anchor.UpperRight, 0, -106);
        var button = Kit.Button(tone: Tone.Gold, width: 540).Named("Buy").At(Anchor.LowerCenter, 0, 14);
        // The button works in the minimum and maximum states and is off in the initial one, which
        // keeps a bank below its minimum from being bought here.
        button.Node.Add(new StateViewInteractable { Target = button, Default = true, [PiggyBankOfferModel.INIT_STATE] = false });
        var sale = Kit.Caption(size: 66);
        var burst = Kit.Burst(sale, 220).Rotated(-10).At(Anchor.LowerRight, 6, 4);

        var root = new Node("Product", bar, notch, current, minimum, maximum, button, burst).Sized(OfferKit.Width, 440);
        return root.Add(new OfferProductPiggyBankView
        {
            _fill = bar,
            _current = current.Node.Add(new BurstAnimator()),
            _minimum = minimum,
            _maximum = maximum,
            _button = button,
            _price = button.WithPrice(),
            _sale = sale.Localized(),
            _stateContainer = root.WithStates(PiggyBankOfferWindow.States),
        });
    }
}
