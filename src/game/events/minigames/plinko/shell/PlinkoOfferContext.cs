using Game.Offers;

namespace Game.MiniGames.Plinko;

/// <summary>The moment when a round cannot be paid for.</summary>
[OfferContext]
internal static class PlinkoOfferContext
{
    public const string PlinkoNotEnoughResource = nameof(PlinkoNotEnoughResource);
}
