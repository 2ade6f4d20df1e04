/*
 * Loads a level, has its board painted on a worker and caches the resulting sprite by level. The
 * cache drops its least recently used entry when it overflows, but a sprite that someone retains
 * outlives its eviction and is destroyed on the last release. Callers therefore pair each
 * RetainPreview with one ReleasePreview.
 */
namespace Game.Levels;

/// <summary>Renders previews one at a time and keeps the most recently used.</summary>
internal sealed class RuntimeLevelPreviewSpriteProvider(IPreviewGenerator previewGenerator)
    : ILevelPreviewSpriteProvider, IDisposable
{
    /// <summary>
    /// Limits the cache only; evicted sprites that are still retained come on top.
    /// </summary>
    public const int MaxMemoryEntries = 100;

    private readonly Dictionary<string, Sprite> _memoryCache = [];

    /// <summary>The cache's keys, most recently used first.</summary>
    private readonly LinkedList<string> _lru = [];

    /// <summary>
    /// Holds counts of 1 or more; a sprite without holders has no entry, which eviction relies on.
    /// </summary>
    private readonly Dictionary<Sprite, int> _retainCounts = [];
    private readonly HashSet<Sprite> _evictedRetainedSprites = [];
    private bool _isRendering;

    /// <summary>
    /// Returns the sprite without a hold on it: unless the caller retains it, a later load may
    /// evict and destroy it.
    /// </summary>
    public async Task<Sprite> LoadPreview(IPictureLevelInfo levelInfo, CancellationToken token = default)
    {
        token.ThrowIfCancellationRequested();
        var key = $"{levelInfo.LevelGroup}_{levelInfo.GroupId}_{levelInfo.Id}_{levelInfo.Level?.AssetId}";
        // A cached picture is returned without waiting for the current render. A wait that does
        // not run to completion surfaces as a cancellation.
        if (_isRendering && !_memoryCache.ContainsKey(key) && !await Wait.While(() => _isRendering, token).RanToCompletion())
            throw new OperationCanceledException(token);

        // Whoever was rendering may have drawn this very level.
        if (_memoryCache.TryGetValue(key, out var sprite))
        {
            Touch(key);
            return sprite;
        }

        _isRendering = true;
        try
        {
            sprite = await RenderPreview(levelInfo, token);
            // Reached only on success, so a failed render is not cached and the next request tries
            // again.
            AddToMemory(key, sprite);
            return sprite;
        }
        finally
        {
            // Cleared on failure and cancellation too, or later requests for uncached levels would
            // keep waiting.
            _isRendering = false;
        }
    }

    public void RetainPreview(Sprite? sprite)
    {
        if (sprite is not null)
            _retainCounts[sprite] = _retainCounts.GetValueOrDefault(sprite) + 1;
    }

    public void ReleasePreview(Sprite? sprite)
    {
        // Takes the count out, and puts it back one lower while holders remain: 3 becomes 2. After
        // the last release a sprite still in the cache lives on.
        if (sprite is null || !_retainCounts.Remove(sprite, out var holders))
            return;

        if (holders > 1)
            _retainCounts[sprite] = holders - 1;
        else if (_evictedRetainedSprites.Remove(sprite))
            Destroy(sprite);
    }

    public void Dispose()
    {
        // Eviction moves a sprite from one collection to the other, so none is destroyed twice.
        // Retained sprites go as well, whatever their count.
        foreach (var sprite in _memoryCache.Values.Concat(_evictedRetainedSprites))
            Destroy(sprite);

        _memoryCache.Clear();
        _lru.Clear();
        _retainCounts.Clear();
        _evictedRetainedSprites.Clear();
    }

    private static void Destroy(Sprite sprite)
    {
        sprite.Texture?.Destroy();
        sprite.Destroy();
    }

    private async Task<Sprite> RenderPreview(IPictureLevelInfo levelInfo, CancellationToken token)
    {
        // Stays open until the method ends, as the worker paints from the loaded level's board.
        using var handle = Assets.LoadAsync<LevelConfig>(levelInfo.Level);
        var level = await handle.ToTask(token);
        token.ThrowIfCancellationRequested();

        // The generator throws on an empty layout, so a level without cells gets a blank 1 by 1
        // texture.
        var texture = level.Data is BoardConfig { Layout.Count: > 0 } board
            ? await previewGenerator.GenerateRuntimePreviewOnWorker(board)
            : new Texture(1, 1) { Name = "RuntimeLevelPreviewSpriteProvider_CreateEmptySprite" };

        // A preview is only ever shown, and a hundred of them stay: one copy of their pixels is enough.
        texture.MakeNoLongerReadable();
        return Sprite.FromTexture(texture);
    }

    private void AddToMemory(string key, Sprite sprite)
    {
        _memoryCache[key] = sprite;
        Touch(key);
        // The new key was just moved to the front, so the 101st entry pushes out the one at the
        // back, not itself.
        while (_memoryCache.Count > MaxMemoryEntries)
        {
            _memoryCache.Remove(_lru.Last!.Value, out var oldest);
            _lru.RemoveLast();
            if (_retainCounts.ContainsKey(oldest!))
                _evictedRetainedSprites.Add(oldest!);
            else
                Destroy(oldest!);
        }
    }

    private void Touch(string key)
    {
        // Removing first keeps each key in the list once, in step with the cache; for a new key it
        // does nothing.
        _lru.Remove(key);
        _lru.AddFirst(key);
    }
}
