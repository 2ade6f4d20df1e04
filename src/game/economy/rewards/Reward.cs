using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Core.Rewards;

/// <summary>
/// What a feature grants. It is a value: an operation on the entries gives a new reward with a new identifier.
/// In a data file: <c>{ "entries": [["economy/items/Coin", 50], ["economy/items/Wand", 1]] }</c>.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class Reward
{
    public Reward()
    {
    }

    public Reward(IEnumerable<RewardEntry> entries) => Entries = [.. entries];

    public Reward(IEnumerable<RewardItem> items) : this(items.Select(item => new RewardEntry(item.Clone())))
    {
    }

    /// <summary>The key of the saved record. A reward has none until a <see cref="RewardModel"/> copies it.</summary>
    [JsonProperty("ID")]
    public string? ID { get; private set; }

    [JsonProperty("Type")]
    public TransactionType Type { get; set; }

    [JsonProperty("Payload")]
    public string? Payload { get; set; }

    [JsonProperty("Settings")]
    public RewardSettings? Settings { get; set; }

    [JsonProperty("Entries", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<RewardEntry> Entries { get; private set; } = [];

    public IEnumerable<IPack> Packs => Entries.Select(entry => entry.Pack).OfType<IPack>();

    public string? Group => Settings?.Group;

    public string? State => Settings?.State;

    public string? Header
    {
        get => Settings?.Header;
        set => (Settings ??= new RewardSettings()).Header = value;
    }

    public string? Notice
    {
        get => Settings?.Notice;
        set => (Settings ??= new RewardSettings()).Notice = value;
    }

    public string? Footer
    {
        get => Settings?.Footer;
        set => (Settings ??= new RewardSettings()).Footer = value;
    }

    /// <summary>A reward of plain entries.</summary>
    public static Reward Of(params IEnumerable<IPack> packs) => new(packs.Select(pack => new RewardItem(pack)));

    public T? Get<T>(ItemReference reference) where T : class, IPack => (T?)GetEntry<T>(reference)?.Pack;

    public RewardEntry? GetEntry<T>(ItemReference reference) where T : class, IPack =>
        Entries.Find(entry => entry.Pack is T pack && pack.Reference == reference);

    public bool TryGet<T>(ItemReference reference, [NotNullWhen(true)] out T? pack) where T : class, IPack =>
        (pack = Get<T>(reference)) is not null;

    public Reward Add(RewardEntry entry) => Add([entry]);

    public Reward Add(IReadOnlyList<RewardEntry> entries) => Derive([.. CopyEntries(), .. entries]);

    public Reward Replace(RewardEntry? origin, RewardEntry target) =>
        Derive(Entries.Select(entry => entry == origin ? target : entry.Clone()));

    /// <summary>Replaces the first entry of the item.</summary>
    public Reward Replace(ItemReference reference, RewardEntry target) => Replace(GetEntry<IPack>(reference), target);

    public Reward Remove(RewardEntry origin) => Derive(Entries.Where(entry => entry != origin).Select(entry => entry.Clone()));

    /// <summary>A deep copy under the same identifier, or under a new one if there is none yet.</summary>
    public Reward Clone() => Derive(CopyEntries(), ID);

    public (Reward Accepted, Reward Rejected) Split(Func<IPack, bool> splitter)
    {
        var halves = Entries.ToLookup(entry => splitter(entry.Pack));
        return (Derive(halves[true]), Derive(halves[false]));
    }

    private IEnumerable<RewardEntry> CopyEntries() => Entries.Select(entry => entry.Clone());

    private Reward Derive(IEnumerable<RewardEntry> entries, string? id = null) => new(entries)
    {
        ID = string.IsNullOrEmpty(id) ? PayloadGenerator.Generate() : id,
        Type = Type,
        Payload = Payload,
        Settings = Settings?.Clone(),
    };
}
