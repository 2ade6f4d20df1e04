namespace Game.Socials;

/// <summary>Tells the player that the account is linked and the progress is safe.</summary>
internal sealed partial class SocialLoginCompleteWindow : Window<SocialLoginCompleteWindowModel>
{
    public void Confirm() => Hide().Forget();
}
