namespace Gemlace.Engine;

/// <summary>
/// The style classes of a node, such as "button-success" or "hide_state", by which a style table dresses it and code
/// finds it. A node without this component has none.
/// </summary>
public sealed class StyleClasses : Component
{
    private readonly List<string> _names = [];

    /// <summary>Raised when a class is added or removed, for a style table to dress the node again.</summary>
    public event Action<StyleClasses>? Changed;

    public IReadOnlyList<string> Names => _names;

    public bool Has(string name) => _names.Contains(name);

    public void Add(params ReadOnlySpan<string> names)
    {
        var changed = false;
        foreach (var name in names)
        {
            if (name.Length == 0 || _names.Contains(name))
                continue;

            _names.Add(name);
            changed = true;
        }

        if (changed)
            Changed?.Invoke(this);
    }

    public void Remove(string name)
    {
        if (_names.Remove(name))
            Changed?.Invoke(this);
    }

    /// <summary>Adds the class when <paramref name="on"/> holds, else removes it.</summary>
    public void Set(string name, bool on)
    {
        if (on)
            Add(name);
        else
            Remove(name);
    }
}
