using Newtonsoft.Json;

namespace Core;

[JsonConverter(typeof(JsonConverterSpriteReference))]
public sealed class SpriteReference(string guid) : AssetReference<Sprite>(guid);

/// <summary>A reference to the sprite <see cref="AssetReference.SubAssetName"/> inside an atlas.</summary>
[JsonConverter(typeof(JsonConverterAtlasedSpriteReference))]
public sealed class AtlasedSpriteReference(string guid) : AssetReference<Sprite>(guid);
