/*
 * Carries the product in and the choice out: the window writes Result before it starts hiding, so
 * it is set once hidden.
 */
namespace Game.Purchasing;

internal sealed class PaymentVariantsWindowModel : WindowModel
{
    public const string Address = "store/PaymentVariantsWindow";

    public PaymentVariantsWindowModel(Product product) : base(Address) => (Product, Layer) = (product, UILayer.Overlay);

    public Product Product { get; }

    /// <summary>None until the player picks.</summary>
    public PaymentType Result { get; set; }
}
