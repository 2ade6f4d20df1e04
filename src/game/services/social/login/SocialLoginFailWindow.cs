namespace Game.Socials;

/// <summary>Tells the player that the account could not be linked.</summary>
internal sealed partial class SocialLoginFailWindow : Window<SocialLoginFailWindowModel>
{
    internal required LocalizationModule _descriptionText;

    public void Confirm() => Hide().Forget();

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        _descriptionText.UpdateKey(Model.DescriptionKey);
    }
}
