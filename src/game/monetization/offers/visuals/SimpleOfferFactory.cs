/*
 * Turns the SimpleOfferVisual in an offer's config into a widget model or a window model. Both
 * Create methods take the same path: find the visual, take its template, and let IsDue check the
 * reference and the requirements. A failure at any step gives null.
 */
namespace Game.Offers;

/// <summary>Makes the widget and the window that a <see cref="SimpleOfferVisual"/> names.</summary>
internal sealed class SimpleOfferFactory(RequirementChecker checker) : IOfferWidgetFactory, IOfferWindowFactory
{
    public bool CanCreate(OfferModel offer) => offer.Config.Visual.HasComponent<SimpleOfferVisual>();

    /// <summary>
    /// Implemented explicitly, because the two Create methods differ only in their return type,
    /// which C# does not allow as an overload.
    /// </summary>
    OfferWidgetModel? IOfferWidgetFactory.Create(OfferModel offer, bool @unchecked) =>
        VisualOf(offer) is { Widget: { } widget } visual && IsDue(widget, visual.Requirements, @unchecked)
            ? new OfferWidgetModel(offer, widget, visual.RootID, visual.Priority)
            : null;

    OfferWindowModel? IOfferWindowFactory.Create(OfferModel offer, bool @unchecked) =>
        VisualOf(offer) is { Window: { } window } visual && IsDue(window, visual.WindowRequirements, @unchecked)
            ? new OfferWindowModel(offer, window.LoadKey).WithLayer(visual.WindowLayer)
            : null;

    private static SimpleOfferVisual? VisualOf(OfferModel offer) => offer.Config.Visual.GetComponent<SimpleOfferVisual>();

    /// <summary>
    /// The unchecked flag skips the requirements only; an invalid reference is refused either way.
    /// </summary>
    private bool IsDue(PrefabReference template, IReadOnlyList<IRequirement> requirements, bool @unchecked) =>
        template.IsReferenceValid() && (@unchecked || checker.Check(requirements));
}
