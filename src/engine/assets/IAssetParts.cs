namespace Gemlace.Engine;

/// <summary>An asset whose parts can be loaded by the key "asset[part]".</summary>
public interface IAssetParts
{
    object? FindPart(string name);
}
