namespace Game.CoreKernel.Helpers.UI;

/// <summary>Shows one pack, such as the price on a button. Every part is optional.</summary>
internal sealed class SingleConsumablePackView : Component
{
    internal Image? _image = null;
    internal string? _spriteID = null;
    internal Label? _label = null;
    internal Format _format = Format.DigitGrouping;

    /// <summary>Where the item's icons fly from.</summary>
    internal Core.UI.Targets.Anchor? _anchor = null;

    public Task Initialize(IReadOnlyList<IPack> packs, CancellationToken token) => Initialize(packs.FirstOrDefault(), token);

    /// <summary>Without a pack the view keeps what it showed.</summary>
    public async Task Initialize(IPack? pack, CancellationToken token)
    {
        if (pack is null)
            return;

        _anchor?.SetId(AnchorContext.PackAnchor(pack.Reference));
        await _image.ShowItemSprite(pack.Reference, _spriteID, token);
        _label?.Text = pack.Format(_format);
    }
}
