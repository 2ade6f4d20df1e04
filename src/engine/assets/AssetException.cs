namespace Gemlace.Engine;

/// <summary>An asset is missing or malformed. The message names the file and, where there is one, the member.</summary>
public sealed class AssetException(string message, Exception? cause = null) : Exception(message, cause);
