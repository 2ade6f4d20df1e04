using Game.Offers;

namespace Game.MiniGames.Plinko;

/// <summary>Lays a counter out with room for its offer button while that offer can open, and without it otherwise.</summary>
internal sealed class PlinkoOfferButtonContainer : PlinkoOffsetContainer
{
    internal required OfferButton _offerButton;

    public override void Initialize()
    {
        var state = _offerButton.GetConditionState(out _);
        _offerButton.Node.SetActive(state);
        Invalidate(state);
    }
}
