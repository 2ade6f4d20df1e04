using Game.Offers;

namespace Game.MiniGames.Digger;

/// <summary>The moment when a cell cannot be paid for.</summary>
[OfferContext]
internal static class DiggerOfferContext
{
    public const string DiggerNotEnoughResource = "Digger" + nameof(DiggerUnlockCellResult.NotEnoughResource);
}
