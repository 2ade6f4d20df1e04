/*
 * Fills the dialog from the model, shows the reward and registers an anchor on the booster's
 * drawing. The payment happens in HideInitiation, so the take button only has to hide the window.
 * Showing must come before hiding, since it sets the anchor id that hiding unregisters.
 */
namespace Game.CoreKernel.Helpers.UI;

/// <summary>Presents a new booster, and pays its reward however it is closed.</summary>
internal sealed partial class UnlockBoosterWindow : Window<UnlockBoosterWindowModel>
{
    private const string Source = "trick_unlock";

    internal required LocalizationModule _headerText;
    internal required LocalizationModule _unlockHeaderText;
    internal required Node _boosterContainer;
    internal required LocalizationModule _descriptionText;
    internal required Label _amountText;

    [Inject] private HelpersManager _helpersManager = null!;
    [Inject] private EventDispatcher _dispatcher = null!;

    private string? _anchor;

    public void OnGetClicked() => Hide().Forget();

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        var config = Model.Config;
        _headerText.UpdateKey(config.WindowHeaderKey);
        _descriptionText.UpdateKey(config.WindowUnlockDescriptionKey);
        _unlockHeaderText.UpdateKey(config.WindowUnlockTopHeaderKey);

        // The reward may be null; the label is then hidden, which also hides the bare "x" that the
        // next line writes.
        var reward = _helpersManager.GetUnlockReward(config, Model.IsVariantUnlock);
        _amountText.Node.SetActive(reward is not null);
        _amountText.Text = $"x{reward?.Amount}";

        _anchor = AnchorManager.VerifyId(AnchorContext.PackAnchor(Model.Item));
        // Without an icon prefab the empty holder serves as the anchor, so the id is registered in
        // either case.
        AnchorManager.Register(_anchor, BoosterIcon.Show(config.WindowIconPrefab, _boosterContainer) ?? _boosterContainer);
        _dispatcher.Dispatch(new HelperEvent(HelperEvent.SHOW_UNLOCK_WINDOW, config));
    }

    // Paid while the anchor still stands, so that the reward flies from the drawing.
    protected override Task HideInitiation(CancellationToken token)
    {
        // The flag is on the model, so hiding again with the same model doesn't pay twice.
        if (!Model.UnlockProcessed)
        {
            _helpersManager.UnlockHelper(Model.Config, Source, Model.IsVariantUnlock);
            Model.UnlockProcessed = true;
        }

        AnchorManager.Unregister(_anchor);
        return base.HideInitiation(token);
    }
}
