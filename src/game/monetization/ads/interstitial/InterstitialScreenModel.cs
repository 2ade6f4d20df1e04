namespace Core.Advert;

internal sealed class InterstitialScreenModel : WindowModel
{
    public const string Address = "ads/InterstitialScreen";

    public InterstitialScreenModel(IReadOnlyList<RewardEntry>? rewards, int timeout, string address = Address) : base(address)
    {
        (Rewards, Timeout) = (rewards ?? [], timeout);
        Layer = UILayer.Overlay;
    }

    /// <summary>What the ad will pay.</summary>
    public IReadOnlyList<RewardEntry> Rewards { get; }

    /// <summary>The seconds after which the screen goes by itself.</summary>
    public int Timeout { get; }
}
