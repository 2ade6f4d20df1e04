namespace Game.Offline;

/// <summary>Holds the game until the connection is back. Only its button, when the model agrees, closes it.</summary>
internal sealed partial class OfflineGameBlockerWindow : Window<OfflineGameBlockerWindowModel>
{
    public void Confirm()
    {
        if (Model.CanConfirm())
            Hide().Forget();
    }

    protected override Task OnInitialize()
    {
        Close?.Node.SetActive(false);
        return base.OnInitialize();
    }

    protected override void OnBackButton()
    {
    }

    protected override void OnVeilClick()
    {
    }
}
