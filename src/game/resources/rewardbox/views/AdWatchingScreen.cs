namespace Game.RewardBox;

/// <summary>A screen whose packs are paid for with ads. While an ad plays it cannot be closed, by any of its ways out.</summary>
internal abstract class AdWatchingScreen<TModel> : Window<TModel> where TModel : WindowModel
{
    protected bool IsWatching { get; set; }

    protected override void OnCloseClick() => CloseUnlessWatching();

    protected override void OnVeilClick() => CloseUnlessWatching();

    protected override void OnBackButton() => CloseUnlessWatching();

    private void CloseUnlessWatching()
    {
        if (!IsWatching)
            Hide().Forget();
    }
}
