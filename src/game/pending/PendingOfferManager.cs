using System.Diagnostics.CodeAnalysis;

namespace Game.Offers;

/// <summary>Makes no offers.</summary>
internal sealed class OfferManager
{
    public IReadOnlyList<OfferController> Controllers => [];

    public bool TryProduce(string context) => false;

    public bool TryGetController(OfferReference? reference, [NotNullWhen(true)] out OfferController? controller)
    {
        controller = null;
        return false;
    }
}

internal abstract class OfferController
{
    public abstract OfferModel? Model { get; }
}

internal abstract class OfferModel
{
    public abstract string ID { get; }

    public abstract OfferConfig Config { get; }

    public abstract bool IsFulfill { get; }

    public abstract bool IsPurchased { get; }

    public abstract bool CanDisplay(string source);

    /// <summary>Opens the offer's window; null when it has none.</summary>
    public abstract IUILifecycle? Display(string source);

    /// <param name="unchecked">Ignores the widget's requirements, to find one that may be on screen.</param>
    public abstract UIModuleInjection? GetWidget(bool @unchecked);
}
