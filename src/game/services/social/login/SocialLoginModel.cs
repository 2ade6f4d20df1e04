namespace Game.Socials;

/// <summary>Where the player links an account to the cloud save. The source names the window that opened it.</summary>
internal sealed class SocialLoginModel : WindowModel
{
    public const string Address = "Assets/ModuleAssets/Game/Tolmund/Prefab/SocialLoginWindow.prefab";

    public SocialLoginModel(string source) : base(Address)
    {
        Source = source;
        Layer = UILayer.Overlay;
    }

    public string Source { get; }
}
