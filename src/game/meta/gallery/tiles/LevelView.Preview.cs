namespace Module.Game.MetaGallery.Runtime.UI;

// The level's picture, which is drawn on demand and claimed for as long as the tile shows it.
internal sealed partial class LevelView
{
    internal required Image _icon;
    internal required Node _iconLoader;

    [Inject(Optional = true)] private ILevelPreviewSpriteProvider? _previewProvider;

    private CancellationTokenSource? _iconLoadTokenSource;
    private Sprite? _generatedIcon;

    /// <summary>For a tile about to scroll into sight: has its picture unpacked now, so that it shows as soon as the tile does.</summary>
    public void UnpackPreviewAhead() => _generatedIcon?.Texture?.UnpackAhead();

    private async Task LoadIcon()
    {
        DropIcon();
        if (_tileKind == TileKind.Bonus)
        {
            _iconLoader.SetActive(false);
            return;
        }

        var token = CancellationUtil.CancelAndRenew(ref _iconLoadTokenSource);
        ShowIconLoader(true);
        if (_previewProvider is null)
            Log.Warning($"[LevelView] Runtime level preview provider is not available for level {Id}");
        else
            await LoadGeneratedIcon(_previewProvider, Config, token);

        if (!token.IsCancellationRequested)
            ShowIconLoader(false);
    }

    private async Task LoadGeneratedIcon(ILevelPreviewSpriteProvider provider, GalleryLevelConfig config, CancellationToken token)
    {
        try
        {
            // Tiles that scroll away or a gallery that closes cut many loads short at once: that is no failure.
            var loading = provider.LoadPreview(config, token);
            if (!await loading.RanToCompletion() || token.IsCancellationRequested)
            {
                // A picture that could not be drawn leaves its card blank: say so, rather than pass over it.
                if (loading.IsFaulted && !token.IsCancellationRequested)
                    Log.Warning($"[LevelView] Failed to load generated preview for level {config.Id}: {loading.Exception?.InnerException?.Message}");
                return;
            }

            var picture = await loading;
            provider.RetainPreview(picture);
            _icon.Sprite = _generatedIcon = picture;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Warning($"[LevelView] Failed to load generated preview for level {config.Id}: {e.Message}");
        }
    }

    private void ShowIconLoader(bool isLoading)
    {
        _iconLoader.SetActive(isLoading);

        // An image without a sprite would be a white square.
        _icon.Node.SetActive(!isLoading && _generatedIcon is not null);
    }

    private void DropIcon()
    {
        CancellationUtil.CancelAndDispose(ref _iconLoadTokenSource);
        _icon.Sprite = null;
        if (Interlocked.Exchange(ref _generatedIcon, null) is { } picture)
            _previewProvider?.ReleasePreview(picture);
    }
}
