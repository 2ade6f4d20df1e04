using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Core;

public abstract class AssetReferenceDataAsset : DataAsset;

/// <summary>A configuration that can tell the reference under which saves know it.</summary>
public abstract class AssetReferenceDataAsset<T> : AssetReferenceDataAsset where T : AssetReference
{
    private T? _reference;

    [JsonIgnore]
    public T Reference => _reference ??= AssetReference.Create<T>(AssetId);

    [return: NotNullIfNotNull(nameof(asset))]
    public static implicit operator T?(AssetReferenceDataAsset<T>? asset) => asset?.Reference;
}
