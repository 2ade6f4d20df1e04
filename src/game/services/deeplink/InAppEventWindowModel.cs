/*
 * Carries the link's two text keys to the window; either may be null.
 */
namespace Game.Deeplinks;

internal sealed class InAppEventWindowModel(string? headerKey, string? descriptionKey) : WindowModel(Address)
{
    public const string Address = "Assets/ModuleAssets/Game/Deeplink/Prefabs/DeeplinkWindow.prefab";

    public string? HeaderKey => headerKey;

    public string? DescriptionKey => descriptionKey;
}
