/*
 * Ties the success window to its template address and to the overlay layer.
 */
namespace Game.Socials;

internal sealed class SocialLoginCompleteWindowModel : WindowModel
{
    public const string Address = "Assets/ModuleAssets/Game/Tolmund/Prefab/SocialLoginComplete.prefab";

    public SocialLoginCompleteWindowModel() : base(Address) => Layer = UILayer.Overlay;
}
