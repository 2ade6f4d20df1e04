namespace Core.Items;

/// <summary>Another template for the packs of one item.</summary>
internal sealed record PackViewOverride(ItemReference ItemReference, AssetReference? ViewReference);
