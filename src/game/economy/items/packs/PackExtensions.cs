using System.Diagnostics.CodeAnalysis;

namespace Core.Items;

/// <summary>Arithmetic on packs and lists of them. Recharge modifications can't be negated or multiplied.</summary>
internal static class PackExtensions
{
    /// <summary>Turns a price into the pack that pays it.</summary>
    public static T Negate<T>(this T pack) where T : IPack => pack.Multiply(-1);

    public static IEnumerable<IPack> Negate(this IEnumerable<IPack> packs) => packs.Multiply(-1);

    public static T Multiply<T>(this T pack, int multiplier) where T : IPack => Scale(pack, value => value * multiplier);

    /// <summary>Rounds up, in the player's favour.</summary>
    public static T Multiply<T>(this T pack, float multiplier) where T : IPack =>
        Scale(pack, value => (int)MathF.Ceiling(value * multiplier));

    public static IEnumerable<IPack> Multiply(this IEnumerable<IPack> packs, int multiplier) =>
        packs.Select(pack => pack.Multiply(multiplier));

    public static IEnumerable<IPack> Multiply(this IEnumerable<IPack> packs, float multiplier) =>
        packs.Select(pack => pack.Multiply(multiplier));

    /// <summary>Breaks counts into packs of one; other packs stay as they are.</summary>
    public static List<IPack> Split(this IEnumerable<IPack> packs) =>
    [
        .. packs.SelectMany(pack => pack is AmountPack count
            ? Enumerable.Range(0, Math.Max(0, count.Amount)).Select(IPack (_) => count.WithAmount(1))
            : [pack]),
    ];

    /// <summary>
    /// One sum for each item, ordered by kind: consumable, transient, unlimited, then the permanent packs as they are.
    /// </summary>
    public static List<IPack> Group(this IEnumerable<IPack?> packs)
    {
        var all = packs.ToList();
        return [.. Sums<ConsumablePack>(), .. Sums<TransientPack>(), .. Sums<UnlimitedPack>(), .. all.OfType<PermanentPack>()];

        List<IPack> Sums<T>() where T : IPack => Transaction.Merge(all.OfType<T>().Select(pack => pack.Clone()));
    }

    public static bool TryGet<T>(this IEnumerable<IPack?> packs, ItemReference reference, [NotNullWhen(true)] out T? pack)
        where T : class, IPack
    {
        pack = packs.OfType<T>().FirstOrDefault(candidate => candidate.Reference == reference);
        return pack is not null;
    }

    /// <summary>The id of the icon variant that shows the pack's kind, such as "unlimited_big".</summary>
    public static string? FormatSpriteData(this IPack? pack, string? spriteID)
    {
        var suffix = string.IsNullOrEmpty(spriteID) ? "" : $"_{spriteID}";
        return pack switch
        {
            TransientPack => "transient" + suffix,
            UnlimitedPack => "unlimited" + suffix,
            PermanentPack => "permanent" + suffix,
            _ => spriteID,
        };
    }

    private static T Scale<T>(T pack, Func<long, long> scale) where T : IPack => (T)(pack switch
    {
        AmountPack count => count.WithAmount((int)scale(count.Amount)),
        UnlimitedPack time => new UnlimitedPack(time.Reference, scale(time.Period)),
        PermanentPack => pack.Clone(),
        _ => throw new ArgumentOutOfRangeException(nameof(pack)),
    });
}
