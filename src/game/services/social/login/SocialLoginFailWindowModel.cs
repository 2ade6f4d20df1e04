namespace Game.Socials;

internal sealed class SocialLoginFailWindowModel : WindowModel
{
    public const string Address = "Assets/ModuleAssets/Game/Tolmund/Prefab/SocialLoginFail.prefab";

    public SocialLoginFailWindowModel(string descriptionKey) : base(Address)
    {
        DescriptionKey = descriptionKey;
        Layer = UILayer.Overlay;
    }

    /// <summary>The text that says which account could not be linked.</summary>
    public string DescriptionKey { get; }
}
