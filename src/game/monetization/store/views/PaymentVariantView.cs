/*
 * A click on a card's button raises OnSelected with the card's own PaymentType;
 * PaymentVariantsWindow stores it as the result and hides.
 */
namespace Game.Purchasing;

/// <summary>One way to pay, in the <see cref="PaymentVariantsWindow"/>.</summary>
internal abstract class PaymentVariantView : Component
{
    internal required LocalizationModule _price;

    public event Action<PaymentType>? OnSelected;

    public abstract PaymentType PaymentType { get; }

    [Inject]
    protected PurchaseManager PurchaseManager { get; private set; } = null!;

    /// <summary>
    /// Runs at every showing, before the window appears.
    /// </summary>
    public abstract void Initialize(Product product);

    public void OnButtonClick() => OnSelected?.Invoke(PaymentType);
}
