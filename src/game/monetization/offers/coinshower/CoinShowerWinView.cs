namespace Game.Offers;

/// <summary>The coin shower's ad button on a win screen.</summary>
internal abstract class CoinShowerWinView : UIModule<CoinShowerWinInjection>
{
    public abstract void SetCoins(int coins);

    /// <summary>Records that the ad was offered.</summary>
    public abstract void Display();
}
