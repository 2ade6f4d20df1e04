namespace Game.Levels;

internal static class LevelPreviewSpriteProviderExtensions
{
    /// <summary>
    /// The level's generated picture, kept alive until the caller releases it. Null without a provider, or when the
    /// picture could not be made, which is logged under the caller's tag: the caller then shows the level's own icon.
    /// </summary>
    public static async Task<Sprite?> TryLoadRetained(
        this ILevelPreviewSpriteProvider? provider, IPictureLevelInfo level, string tag, CancellationToken token)
    {
        if (provider is null)
            return null;

        try
        {
            var preview = await provider.LoadPreview(level, token);
            provider.RetainPreview(preview);
            return preview;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Warning($"{tag} Failed to load generated preview for level {level.Id}: {exception.Message}");
            return null;
        }
    }
}
