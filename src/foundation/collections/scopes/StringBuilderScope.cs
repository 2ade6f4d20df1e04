using System.Text;

namespace Core;

/// <summary>Lends an empty string builder for one <c>using</c> block. Dispose it once, and keep nothing it lent.</summary>
public readonly struct StringBuilderScope : IDisposable
{
    private readonly StringBuilder _stringBuilder;

    private StringBuilderScope(StringBuilder stringBuilder) => _stringBuilder = stringBuilder;

    public static StringBuilderScope Create(out StringBuilder stringBuilder)
    {
        stringBuilder = PoolUtility<StringBuilder>.Pull();
        return new StringBuilderScope(stringBuilder);
    }

    public void Dispose()
    {
        _stringBuilder.Clear();
        PoolUtility<StringBuilder>.Push(_stringBuilder);
    }
}
