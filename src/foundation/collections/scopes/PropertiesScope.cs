namespace Core;

/// <summary>Lends an empty bag of properties for one <c>using</c> block. Dispose it once, and keep nothing it lent.</summary>
public readonly struct PropertiesScope : IDisposable
{
    private readonly Properties _properties;

    private PropertiesScope(Properties properties) => _properties = properties;

    public static PropertiesScope Create(out Properties properties)
    {
        properties = PoolUtility<Properties>.Pull();
        return new PropertiesScope(properties);
    }

    public void Dispose()
    {
        _properties.Clear();
        PoolUtility<Properties>.Push(_properties);
    }
}
