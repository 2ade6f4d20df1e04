using System.Diagnostics.CodeAnalysis;

namespace Core.Items;

/// <summary>The icons start from named anchors on screen.</summary>
internal sealed class AnchorContext(CompletionSource? animationSource = null) : TransactionContext(animationSource)
{
    private readonly Dictionary<object, string> _anchors = [];

    /// <summary>The anchor under which a view that shows a pack of the item registers.</summary>
    public static string PackAnchor(ItemReference reference) => $"pack_{reference.AssetId}";

    public AnchorContext AddAnchor(object key, string anchorID)
    {
        _anchors[key] = anchorID;
        return this;
    }

    public AnchorContext AddItems(IEnumerable<ItemReference> references, string anchorID)
    {
        foreach (var reference in references)
            AddAnchor(reference, anchorID);
        return this;
    }

    /// <summary>Starts every gain among the packs from the view that shows it.</summary>
    public AnchorContext AddPacks(IEnumerable<IPack?> packs)
    {
        foreach (var pack in packs)
        {
            if (pack is AmountPack { Amount: > 0 } or UnlimitedPack { Period: > 0 } or PermanentPack)
                AddAnchor(pack.Reference, PackAnchor(pack.Reference));
        }

        return this;
    }

    public bool TryGetAnchor(object key, [NotNullWhen(true)] out string? anchorID) => _anchors.TryGetValue(key, out anchorID);
}
