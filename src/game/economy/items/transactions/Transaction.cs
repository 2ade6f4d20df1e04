namespace Core.Items;

/// <summary>A set of changes to the wallet that happen together or not at all.</summary>
internal sealed class Transaction(
    string? payload, TransactionType type, IEnumerable<IPack?> packs, string source, TransactionContext? context = null)
{
    public Transaction(TransactionType type, IEnumerable<IPack?> packs, string source, TransactionContext? context = null)
        : this(null, type, packs, source, context)
    {
    }

    public Transaction(TransactionType type, IPack pack, string source, TransactionContext? context = null)
        : this(null, type, [pack], source, context)
    {
    }

    public Transaction(string? payload, TransactionType type, IPack pack, string source, TransactionContext? context = null)
        : this(payload, type, [pack], source, context)
    {
    }

    /// <summary>Ties the transaction to its analytics events.</summary>
    public string Payload { get; } = payload ?? PayloadGenerator.Generate();

    public TransactionType Type { get; } = type;

    /// <summary>One pack for each item and kind, so that checking each checks the whole.</summary>
    public IReadOnlyList<IPack> Packs { get; } = Merge(packs);

    public string Source { get; } = source;

    public TransactionContext Context { get; } = context ?? new TransactionContext();

    public bool Empty => Packs.All(pack => pack.Empty);

    /// <summary>Sums the packs that can be summed, each at the place of its first occurrence.</summary>
    public static List<IPack> Merge(IEnumerable<IPack?> packs)
    {
        var merged = new List<IPack>();
        foreach (var pack in packs.OfType<IPack>())
        {
            IPack? sum = null;
            var index = merged.FindIndex(earlier => earlier.Merge(pack, out sum));
            if (index < 0)
                merged.Add(pack);
            else
                merged[index] = sum!;
        }

        return merged;
    }
}
