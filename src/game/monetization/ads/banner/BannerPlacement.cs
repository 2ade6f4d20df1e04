namespace Core.Advert;

/// <summary>Keeps the banner up, and the layout clear of it, from one loading screen to the next. A reward screen hides it.</summary>
internal sealed class BannerPlacement(string segment, BannerPlacementConfig config, ItemManager itemManager, ItemConfig itemConfig)
    : AdvertPlacement<BannerPlacementConfig>(segment, config)
{
    public Color Background => Config.Background;

    public bool IsVisible { get; private set; }

    private bool IsAllowed => Checker.Check(Config.DisplayRequirements);

    /// <summary>Whether the transaction changed the no-ads item or a twin of it.</summary>
    public bool Concerns(Transaction transaction) =>
        transaction.Packs.Any(pack => pack.Reference == itemConfig.NoAds || itemManager.IsGeminiItem(pack.Reference, itemConfig.NoAds));

    // No later transition will reach this placement to give the room back.
    protected override void OnDispose()
    {
        HideBanner();
        DisposeBanner();
    }

    [EventHandler(TransitionEvent.HIDE_INITIATION)]
    private void PrepareBanner()
    {
        if (!IsVisible && Provider.AttachBanner(this))
            Provider.SetBannerBackground(Background);
    }

    [EventHandler(TransitionEvent.HIDE_COMPLETION)]
    private void ShowBanner()
    {
        if (IsVisible || !IsAllowed)
            return;

        var unit = AdUnit;
        IsVisible = true;
        Display(AdvertStatus.Ready);
        Tracker.Track("advert_display", AdvertType.Banner, Segment, ID, unit.ID, unit.Name, default(AdvertData));
        Dispatcher.Dispatch(new AdvertEvent(AdvertEvent.DISPLAY, AdvertType.Banner, ID));
        Provider.ShowBanner(unit, Segment);
        SafeArea.RegisterUnsafeArea(ID, Provider.BannerPosition, Provider.BannerDimension);
    }

    /// <summary>The room stays taken, so that the layout doesn't jump under a reward screen.</summary>
    [EventHandler(TransitionEvent.SHOW_INITIATION)]
    private void HideBanner()
    {
        if (!IsVisible)
            return;

        IsVisible = false;
        Provider.HideBanner(AdUnit);
        Dispatcher.Dispatch(new AdvertEvent(AdvertEvent.DISMISS, AdvertType.Banner, ID));
    }

    [EventHandler(TransitionEvent.SHOW_COMPLETION)]
    private void DisposeBanner()
    {
        Provider.DetachBanner(this);
        SafeArea.UnregisterUnsafeArea(ID);
    }

    [EventHandler(WindowEvent.SHOW_INITIATION)]
    private void OnRewardReceive(WindowEvent window)
    {
        if (window.Model is RewardScreenModel)
            HideBanner();
    }

    [EventHandler(WindowEvent.HIDE_COMPLETION)]
    private void OnRewardReceived(WindowEvent window)
    {
        if (window.Model is not RewardScreenModel)
            return;

        // Hiding detached the placement, and a click on the banner would find nobody.
        PrepareBanner();
        ShowBanner();
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransaction(Transaction transaction)
    {
        if (!Concerns(transaction) || IsAllowed)
            return;

        HideBanner();
        SafeArea.UnregisterUnsafeArea(ID);
    }
}
