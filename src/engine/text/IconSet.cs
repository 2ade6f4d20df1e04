namespace Gemlace.Engine;

/// <summary>The pictures that sprite tags name. An icon that no set has leaves a gap in the text.</summary>
public sealed class IconSet
{
    private static readonly RunLocal<IconSet> DefaultCell = new(() => new IconSet());

    private readonly Dictionary<string, Sprite> _icons = [];

    /// <summary>The icons that every label knows.</summary>
    public static IconSet Default => DefaultCell.Value;

    public Sprite this[string name]
    {
        set => _icons[name] = value;
    }

    public Sprite? Find(string name) => _icons.GetValueOrDefault(name);
}
