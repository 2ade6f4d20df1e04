/*
 * Narrows an asset reference to fonts, for use in FontConfig.
 */
namespace Core.Localization;

internal sealed class FontAssetReference(string guid) : AssetReference<Font>(guid);
