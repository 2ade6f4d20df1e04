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

    /// <summary>For a row where a tap does nothing else: a tap on the icon then names the item.</summary>
    internal bool _namedOnTap;

    protected abstract IPack Pack { get; }

    /// <summary>The shown item's name, once it has loaded.</summary>
    public string? NameKey => _nameKey;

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
        Name(loader.Item?.Name);
        await OnInitialized(loader.Item, token);
    }

    /// <summary>
    /// A tap on a reward's icon says what it is, so that no icon in a row of rewards is left to guess. Only where the row
    /// asks for it: a screen that a tap anywhere carries on, or a pack drawn on a button, keeps the tap for itself.
    /// </summary>
    private void Name(string? key)
    {
        _nameKey = key;
        if (!_namedOnTap || key is null || _nameButton is not null || _tooltips is null || Node.GetInParent<Button>() is not null)
            return;

        Node.GetOrAdd<Graphic>();
        _nameButton = Node.Add(new Button());
        _nameButton.Clicked += ShowName;
    }

    private void ShowName()
    {
        if (_nameKey is not { } key || _tooltips is null)
            return;

        var parameters = new TooltipParameters(_image?.Node ?? Node, TooltipPosition.Above, 700, 0, 3);
        _tooltips.Show(TooltipModel.CreateTextTooltip(parameters, new LocalizationText(key)));
    }

    [Inject(Optional = true)] private TooltipController? _tooltips;
    private Button? _nameButton;
    private string? _nameKey;

    /// <summary>The item is null if it could not be loaded, and is released when this ends.</summary>
    protected virtual Task OnInitialized(Item? item, CancellationToken cancellation) => Task.CompletedTask;
}
