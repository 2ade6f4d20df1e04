using Newtonsoft.Json;

namespace Core.Items;

/// <summary>The identity of an item: the id of its asset, which is all that a save holds of it.</summary>
[JsonConverter(typeof(JsonConverterAssetReference<ItemReference, Item>))]
internal sealed class ItemReference(string guid) : AssetReference<Item>(guid)
{
    /// <summary>A reference made in code, equal to those that data files give for the same address.</summary>
    public static ItemReference At(string address) => new(Assets.IdOf(address));
}
