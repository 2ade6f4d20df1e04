using System.Diagnostics.CodeAnalysis;

namespace Core.Items;

/// <summary>A quantity of one item, of one kind. Packs are values: operations on them make new ones.</summary>
internal interface IPack
{
    ItemReference Reference { get; }

    bool Empty { get; }

    /// <summary>Combines this pack with another of the same item and kind.</summary>
    bool Merge(IPack? pack, [NotNullWhen(true)] out IPack? result);

    IPack Clone();
}
