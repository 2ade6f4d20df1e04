/*
 * Creates objects through the container, which supplies injected dependencies beside the arguments
 * given here.
 */
namespace Game.Offers;

/// <summary>Makes the controller and the model that an offer's configuration names.</summary>
internal sealed class OfferFactory(Container instantiator)
{
    /// <summary>
    /// Null for a missing config, a missing or abstract controller type, or a type that is no
    /// OfferController; OfferManager then refuses the registration.
    /// </summary>
    public OfferController? Create(OfferConfig? config, OfferParams? offerParams) =>
        config?.Settings.ControllerType is { IsAbstract: false } type
            ? instantiator.Instantiate(type, config, offerParams ?? OfferParams.DEFAULT) as OfferController
            : null;

    public OfferModel Create(OfferConfig config, OfferRecord record, OfferParams? offerParams) =>
        (OfferModel)instantiator.Instantiate(config.ModelType, config, record, offerParams ?? OfferParams.DEFAULT);
}
