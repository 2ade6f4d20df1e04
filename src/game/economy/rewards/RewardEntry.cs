using Newtonsoft.Json;

namespace Core.Rewards;

/// <summary>
/// One line of a reward. Data files may write it as its constructor's arguments: an item and a count, or a pack object and
/// perhaps a view.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class RewardEntry
{
    public RewardEntry(ItemReference item, int amount) : this(new ConsumablePack(item, amount))
    {
    }

    public RewardEntry(IPack pack, RewardView? view = null) : this(new RewardItem(pack), view)
    {
    }

    public RewardEntry(RewardItem? item, RewardView? view = null) => (Item, View) = (item, view);

    public RewardEntry()
    {
    }

    [JsonProperty("Item")]
    public RewardItem? Item { get; private set; }

    [JsonProperty("View")]
    public RewardView? View { get; set; }

    /// <summary>Null only in a damaged entry: one without an item, or saved with a kind of pack that no longer exists.</summary>
    public IPack Pack => Item?.Pack!;

    /// <summary>Copies the pack and shares the view.</summary>
    public RewardEntry Clone() => new(Item?.Clone(), View);

    /// <summary>
    /// The entries with those of one item summed into the first of them, where <paramref name="alike"/> lets two lines
    /// be one; a line keeps its view, or takes the other's when it has none.
    /// </summary>
    public static List<RewardEntry> Summed(IEnumerable<RewardEntry> entries, Func<RewardEntry, RewardEntry, bool> alike)
    {
        var lines = new List<RewardEntry>();
        foreach (var entry in entries)
        {
            IPack? sum = null;
            var index = lines.FindIndex(line => alike(line, entry) && line.Pack.Merge(entry.Pack, out sum));
            if (index < 0)
                lines.Add(entry);
            else
                lines[index] = new RewardEntry(sum!, lines[index].View ?? entry.View);
        }

        return lines;
    }
}
