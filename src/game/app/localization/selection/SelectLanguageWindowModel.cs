/*
 * Ties the language window to its prefab address and places it on the overlay layer.
 */
namespace Core.Localization;

internal sealed class SelectLanguageWindowModel : WindowModel
{
    public const string Address = "Assets/ModuleAssets/Game/Settings/Prefabs/SelectLanguageWindow.prefab";

    public SelectLanguageWindowModel() : base(Address) => Layer = UILayer.Overlay;
}
