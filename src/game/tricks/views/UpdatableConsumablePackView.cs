namespace Game.CoreKernel.Helpers.UI;

/// <summary>Shows one pack whose amount can later count up or down.</summary>
internal sealed class UpdatableConsumablePackView : Component
{
    private const float CountSeconds = 0.5f;

    internal Image? _image = null;
    internal string? _spriteID = null;
    internal Label? _label = null;
    internal Format _format = Format.DigitGrouping;

    /// <summary>Where the item's icons fly from.</summary>
    internal required Core.UI.Targets.Anchor _anchor;
    internal BurstAnimator? _burstAnimator = null;

    public Task Initialize(IReadOnlyList<IPack> packs, CancellationToken token) => Initialize(packs.FirstOrDefault(), token);

    /// <summary>Without a pack the view keeps what it showed.</summary>
    public async Task Initialize(IPack? pack, CancellationToken token)
    {
        if (pack is null)
            return;

        _anchor.SetId(AnchorContext.PackAnchor(pack.Reference));
        await _image.ShowItemSprite(pack.Reference, _spriteID, token);
        UpdateCount(pack, instant: true);
    }

    public void UpdateCount(IReadOnlyList<IPack> packs, bool instant) => UpdateCount(packs.FirstOrDefault(), instant);

    public void UpdateCount(IPack? pack, bool instant)
    {
        if (pack is AmountPack { Amount: > 0 } count && _burstAnimator is not null)
        {
            _burstAnimator.Animate(count.Amount, instant ? 0 : CountSeconds);
            return;
        }

        // A count that is still running would write over the label.
        _burstAnimator?.Initialize(0);
        _label?.Text = pack.Format(_format);
    }
}
