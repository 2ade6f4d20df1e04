namespace Game.Museum;

/// <summary>One object of a room.</summary>
internal sealed class RoomItemConfig
{
    public const string ObjectCompleteSource = "museum_object_complete";
    public const string PremiumObjectCompleteSource = "museum_premium_object_complete";

    /// <summary>Also the key of the object's name.</summary>
    public string Id { get; private set; } = "";

    public bool Premium { get; private set; }

    public Sprite? Icon { get; private set; }

    public UnlockSource UnlockSource { get; private set; }

    /// <summary>Gems to build, coins to pay, ads to watch; for a store object, the progress that buying sets.</summary>
    public int Price { get; private set; }

    public string? ProductId { get; private set; }

    public Reward Reward { get; private set; } = new();

    public bool IsBuilt => UnlockSource is UnlockSource.Currency or UnlockSource.PremiumCurrency;

    public string GetCompletionSource() =>
        UnlockSource == UnlockSource.PremiumCurrency ? PremiumObjectCompleteSource : ObjectCompleteSource;

    public void SetId(string id) => Id = id;

    public void SetPremium(bool premium) => Premium = premium;

    public void SetUnlockSource(UnlockSource source) => UnlockSource = source;

    public void SetPrice(int price) => Price = price;

    public void SetProductId(string? productId) => ProductId = productId;

    public void SetReward(Reward reward) => Reward = reward.Clone();

    public void SetIcon(Sprite? icon) => Icon = icon;
}
