using Newtonsoft.Json;

namespace Core;

/// <summary>
/// A reference to an asset of one kind, equal to any other with the same id. A subclass that is saved as a bare
/// string carries <see cref="JsonConverterAssetReference{TReference, TObject}"/>; see <see cref="PrefabReference"/>.
/// </summary>
[JsonConverter(typeof(JsonConverterAssetReferenceRecord))]
public class AssetReference<T>(string? guid) : AssetReference(guid) where T : class
{
    public new T? Asset => base.Asset as T;

    protected override Type AssetType => typeof(T);

    public static bool operator ==(AssetReference<T>? left, AssetReference<T>? right) => left?.AssetId == right?.AssetId;

    public static bool operator !=(AssetReference<T>? left, AssetReference<T>? right) => !(left == right);

    /// <inheritdoc cref="AssetReference.LoadAsync{T}"/>
    public AssetHandle<T> LoadAsync() => LoadAsync<T>();

    /// <inheritdoc cref="Assets.Get{T}(AssetKey)"/>
    public T Get() => Assets.Get<T>(this);

    public override bool Equals(object? obj) => obj is AssetReference<T> other && AssetId == other.AssetId;

    public override int GetHashCode() => AssetId?.GetHashCode() ?? 0;
}
