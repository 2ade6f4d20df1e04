namespace Core.Advert;

/// <summary>The notice before an interstitial, which hides itself after its timeout in seconds.</summary>
internal sealed class InterstitialScreenModel : WindowModel
{
    public InterstitialScreenModel(IReadOnlyList<RewardEntry> rewards, int timeout, string address) : base(address) =>
        (Rewards, Timeout, Layer) = (rewards, timeout, UILayer.Overlay);

    public IReadOnlyList<RewardEntry> Rewards { get; }

    public int Timeout { get; }
}
