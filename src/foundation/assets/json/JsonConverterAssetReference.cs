namespace Core;

/// <summary>Writes an untyped reference as its bare id.</summary>
public sealed class JsonConverterAssetReference : JsonConverter<AssetReference>
{
    protected override AssetReference Deserialize(string json) => new(json);
}

/// <summary>Writes a typed reference as its bare id.</summary>
public sealed class JsonConverterAssetReference<TReference, TObject> : JsonConverter<TReference>
    where TReference : AssetReference<TObject>
    where TObject : class
{
    protected override TReference Deserialize(string json) => AssetReference.Create<TReference>(json);
}
