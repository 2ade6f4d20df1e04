namespace Gemlace.Engine;

/// <summary>The pictures that sprite tags name.</summary>
public sealed class IconSet : DataAsset
{
    private static readonly RunLocal<IconSet> DefaultCell = new(() => new IconSet());

    private readonly Dictionary<string, Sprite> _icons = [];

    /// <summary>The icons that every label knows.</summary>
    public static IconSet Default
    {
        get => DefaultCell.Value;
        set => DefaultCell.Value = value;
    }

    public Sprite this[string name]
    {
        set => _icons[name] = value;
    }

    public Sprite? Find(string name) => _icons.GetValueOrDefault(name);
}
