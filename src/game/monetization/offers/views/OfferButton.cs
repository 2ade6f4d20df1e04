using System.Diagnostics.CodeAnalysis;

namespace Game.Offers;

/// <summary>Opens one particular offer, and is there only if that can be shown. Wire a button's click to <see cref="Show"/>.</summary>
internal sealed class OfferButton : Component
{
    internal OfferConfig? _offer = null;
    internal string _source = "";
    internal bool _checkForTutorial = true;

    [Inject] private OfferManager _offerManager = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;

    [Inject]
    public void Initialize() => Node.SetActive(GetConditionState(out _));

    public void Show()
    {
        if (_offer is not null && !(_checkForTutorial && _tutorialLocker.Check()) && GetConditionState(out var controller))
            controller.ExecuteDisplay(_source);
    }

    // The same question the display asks when its turn comes: an offer that has ended, even one whose controller still
    // holds it, or that has no window for this source, would open nothing.
    public bool GetConditionState([NotNullWhen(true)] out OfferController? controller) =>
        _offerManager.TryGetController(_offer?.Reference, out controller) && controller.CanDisplay()
        && controller.Model is { IsFulfill: false, IsDispose: false } offer && offer.CanDisplay(_source);
}
