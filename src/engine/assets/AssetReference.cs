namespace Gemlace.Engine;

/// <summary>Names an asset without loading it. A subclass needs a constructor that takes the id.</summary>
public class AssetReference(string? guid = "")
{
    /// <summary>The asset's id, or an address for a reference made in code. Data files always give the id.</summary>
    public string AssetId { get; } = guid!;

    /// <summary>The name of a part of the asset, such as a sprite of an atlas; usually empty.</summary>
    public string? SubAssetName { get; set; } = "";

    /// <summary>The asset's name, known only to a reference that was read from a data file.</summary>
    public string AssetName { get; internal set; } = "";

    public Type? SubAssetType => string.IsNullOrEmpty(SubAssetName) ? null : AssetType;

    public string LoadKey => string.IsNullOrEmpty(SubAssetName) ? AssetId ?? "" : $"{AssetId}[{SubAssetName}]";

    public AssetHandle LoadHandle { get; private set; } = AssetHandle<object>.Empty;

    public bool IsDone => LoadHandle.IsDone;

    public object? Asset => LoadHandle.Result;

    /// <summary>The kind of asset that this reference may name.</summary>
    protected internal virtual Type AssetType => typeof(object);

    /// <summary>A second kind that a data file may name where its address holds nothing of the first.</summary>
    protected internal virtual Type? AlternativeType => null;

    public static T Create<T>(string guid) where T : AssetReference => (T)Create(typeof(T), guid);

    public static AssetReference Create(Type referenceType, string guid) => (AssetReference)Constructors.GetOrAdd(referenceType, static type =>
        System.Reflection.ConstructorInvoker.Create(type.GetConstructor(Members.AnyInstance, [typeof(string)])
            ?? throw new MissingMethodException($"{type.Name} needs a constructor that takes the asset's id."))).Invoke(guid);

    // Every reference read from a data file is made through its kind's constructor, twice: looking that up anew each
    // time, through the binder, made about two megabytes of garbage on the frame's thread in a returning player's start.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, System.Reflection.ConstructorInvoker> Constructors = new();

    /// <summary>Whether the key is an id, as opposed to an address or nothing.</summary>
    public bool IsLoadKeyValid() => Guid.TryParse(LoadKey.Split('[')[0], out _);

    /// <summary>Whether the reference holds a load of its own.</summary>
    public bool IsValid() => LoadHandle.IsValid;

    /// <summary>Loads the asset and keeps the handle until <see cref="Release"/>: one load at a time.</summary>
    public AssetHandle<T> LoadAsync<T>() where T : class
    {
        if (LoadHandle.IsValid)
        {
            Log.Error($"{Assets.LogTag} The reference '{LoadKey}' is loaded already. Release it before loading it again.");
            return AssetHandle<T>.Empty;
        }

        var handle = Assets.LoadAsync<T>(this);
        LoadHandle = handle;
        return handle;
    }

    public void Release()
    {
        if (!LoadHandle.IsValid)
        {
            Log.Warning($"{Assets.LogTag} The reference '{LoadKey}' holds nothing to release.");
            return;
        }

        var handle = LoadHandle;
        LoadHandle = AssetHandle<object>.Empty;
        handle.Release();
    }

    public AssetHandle<Node> CreateInstanceAsync(Node? parent = null, bool inWorldSpace = false) =>
        Assets.InstantiateAsync(this, parent, inWorldSpace);

    public AssetHandle<Node> CreateInstanceAsync(Vector2 position, float rotation, Node? parent = null) =>
        Assets.InstantiateAsync(this, position, rotation, parent);

    public void ReleaseInstance(Node? instance) => Assets.ReleaseInstance(instance);

    public override string ToString() => AssetId;
}
