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

    public bool GetConditionState([NotNullWhen(true)] out OfferController? controller) =>
        _offerManager.TryGetController(_offer?.Reference, out controller) && controller.CanDisplay();
}
