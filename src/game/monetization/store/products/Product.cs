using Newtonsoft.Json;

namespace Game.Purchasing;

/// <summary>What the store sells. It is a value: every operation gives a new product.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class Product : IProduct
{
    public Product(string id, float usd, int discount, Reward reward) => (ID, USD, Discount, Reward) = (id, usd, discount, reward);

    [JsonConstructor]
    public Product()
    {
    }

    [JsonProperty("ID")]
    public string ID { get; private set; } = "";

    [JsonProperty("USD")]
    public float USD { get; private set; }

    /// <summary>In percent. It is only shown: <see cref="USD"/> is already the reduced price.</summary>
    [JsonProperty("Discount")]
    public int Discount { get; private set; }

    [JsonProperty("Reward", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Reward Reward { get; private set; } = new();

    /// <summary>The key of its name in the texts: what the store lists it under.</summary>
    [JsonProperty("Title", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Title { get; private set; }

    public static Product Create(string id, float usd, int discount, Reward reward) => new(id, usd, discount, reward);

    public Product Add(RewardEntry entry) => Selling(Reward.Add(entry));

    public Product Add(IReadOnlyList<RewardEntry> entries) => Selling(Reward.Add(entries));

    public Product Replace(RewardEntry origin, RewardEntry target) => Selling(Reward.Replace(origin, target));

    public Product Replace(ItemReference item, RewardEntry target) => Selling(Reward.Replace(item, target));

    public Product Remove(RewardEntry origin) => Selling(Reward.Remove(origin));

    public Product Clone() => WithReward(Reward);

    public Product WithReward(Reward reward) => Selling(reward.Clone());

    /// <summary>How many of the item the reward holds.</summary>
    public int Evaluate(ItemReference item) => Reward.Get<ConsumablePack>(item)?.Amount ?? 0;

    /// <summary>The first amount in the reward, which analytics take for the product's value.</summary>
    public int Evaluate() => Reward.Packs.OfType<ConsumablePack>().FirstOrDefault()?.Amount ?? 0;

    private Product Selling(Reward reward) => new(ID, USD, Discount, reward) { Title = Title };
}
