namespace Core.Items;

/// <summary>How an item looks. Its file declares the id by which saves know it.</summary>
internal class Item : AssetReferenceDataAsset<ItemReference>
{
    private readonly Sprite? _sprite;
    private readonly List<SpriteData> _sprites = [];
    private readonly string? _name;

    public virtual Sprite? Sprite => _sprite;

    /// <summary>The text key of what the item is called and what it is for, which a tap on its icon in a reward shows.</summary>
    public string? Name => _name;

    /// <summary>A named variant of the icon, or the icon itself.</summary>
    public virtual SpriteData GetSpriteData(string? id) => Variant(_sprites, id, Sprite);

    protected static SpriteData Variant(IEnumerable<SpriteData> variants, string? id, Sprite? fallback) =>
        variants.FirstOrDefault(variant => variant.ID == id) switch
        {
            null => new SpriteData(fallback),
            { Sprite: null } bare => new SpriteData(bare, fallback),
            var found => found,
        };
}
