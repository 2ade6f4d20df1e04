namespace Core.Items;

/// <summary>A list item that shows a pack: the icon for its kind, and its amount. Every part is optional.</summary>
internal abstract class PackViewBase<TModel> : ListViewComponent<TModel>
{
    /// <summary>Set to the name of the pack's class.</summary>
    internal StateViewContainer? _container;

    internal Image? _image;
    internal string? _spriteID;
    internal Label? _label;
    internal Format _format;

    protected abstract IPack Pack { get; }

    protected override async Task OnInitialize(CancellationToken token)
    {
        var pack = Pack;
        _container?.State = pack.GetType().Name;
        // The image is left alone when the view was given another pack while this one's item was loading.
        var spriteID = pack.FormatSpriteData(_spriteID);
        using var loader = await _image.LoadShown(pack.Reference, item => _image!.ShowSprite(item, spriteID), token);
        if (pack != Pack)
            return;

        _label?.Text = pack.Format(_format);
        await OnInitialized(loader.Item, token);
    }

    /// <summary>The item is null if it could not be loaded, and is released when this ends.</summary>
    protected virtual Task OnInitialized(Item? item, CancellationToken cancellation) => Task.CompletedTask;
}
