namespace Game.Offers;

internal sealed class PiggyBankEvent(string type, PiggyBankOfferModel offer) : Event(type)
{
    public const string UPDATED = "PiggyBankEvent.UPDATED";

    /// <summary>Like <see cref="MAXIMUM_FILL"/>, it repeats until the player has seen that fill in the window.</summary>
    public const string MINIMUM_FILL = "PiggyBankEvent.MINIMUM_FILL";

    public const string MAXIMUM_FILL = "PiggyBankEvent.MAXIMUM_FILL";
    public const string MAIN_SHOW = "PiggyBankEvent.MAIN_SHOW";
    public const string PURCHASED = "PiggyBankEvent.PURCHASED";

    public PiggyBankOfferModel Offer => offer;
}
