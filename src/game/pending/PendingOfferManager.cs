namespace Game.Offers;

/// <summary>Makes no offers.</summary>
internal sealed class OfferManager
{
    public IReadOnlyList<OfferController> Controllers => [];

    public bool TryProduce(string context) => false;
}

internal abstract class OfferController
{
    public abstract OfferModel? Model { get; }
}

internal abstract class OfferModel
{
    /// <param name="unchecked">Ignores the widget's requirements, to find one that may be on screen.</param>
    public abstract UIModuleInjection? GetWidget(bool @unchecked);
}
