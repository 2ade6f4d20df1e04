/*
 * Guards the single praise pop-up. TryShow applies chance, cooldown and variety, while Preview
 * replaces whatever is showing. Both end in Show, which holds _current until the pop-up has
 * hidden; Cancel empties it early.
 */
namespace Game.CoreKernel.Gemlace.Emotions;

/// <summary>Decides whether a completed area earns a praise pop-up, and which. It shows one at a time.</summary>
internal sealed class InGameEmotionManager(ViewConfig viewConfig, InGameEmotionController controller) : IDisposable
{
    /// <summary>
    /// Indices into the configured compositions, oldest first.
    /// </summary>
    private readonly List<int> _recent = [];
    private InGameEmotionModel? _current;
    private double _nextShowTime;

    public bool IsShowing => _current is not null;

    public bool IsPreview { get; private set; }

    public void TryShow(Vector2 screenPoint)
    {
        if (viewConfig.Emotions is not { Enabled: true, HasView: true, Chance: > 0 } config || IsShowing || Time.Elapsed < _nextShowTime)
            return;
        // A lost roll starts no cooldown, so the next completed area may try again at once.
        if (Rng.Value > config.Chance || ChooseComposition(config) is not { } index)
            return;

        _recent.Add(index);
        _nextShowTime = Time.Elapsed + config.Cooldown;
        Show(config, index, screenPoint).Forget();
    }

    /// <summary>Shows a composition regardless of chance and cooldown.</summary>
    public void Preview(int index, Vector2 screenPoint)
    {
        if (viewConfig.Emotions is not { HasView: true } config || config.Compositions.ElementAtOrDefault(index)?.Icon is null)
            return;

        // Cancel also clears IsPreview, so the flag has to be set after it.
        Cancel();
        IsPreview = true;
        Show(config, index, screenPoint).Forget();
    }

    public void Cancel()
    {
        IsPreview = false;
        // The field is emptied before the destruction, so a Show that ends because of it no longer
        // finds its own model there.
        Interlocked.Exchange(ref _current, null)?.Destroy();
    }

    public void Reset()
    {
        Cancel();
        _recent.Clear();
        _nextShowTime = 0;
    }

    public void Dispose() => Reset();

    private int? ChooseComposition(InGameEmotionConfig config)
    {
        // Numbered before filtering, so that the indices stay valid for the full list.
        var candidates = config.Compositions.Index().Where(entry => entry.Item is { Icon: not null, Weight: > 0 }).ToList();
        // One candidate is always left to choose: with 2 candidates and a delay of 2 shows, only
        // the latest is barred.
        var keep = Math.Max(0, Math.Min(config.RepeatDelayShows, candidates.Count - 1));
        _recent.RemoveRange(0, Math.Max(0, _recent.Count - keep));
        candidates.RemoveAll(entry => _recent.Contains(entry.Index));
        if (candidates.Count == 0)
            return null;

        // A weighted draw: with weights 1 and 3 and a roll of 0.5, the draw is 2, falls to 1, then
        // to -2, and picks the second. The last candidate catches a rounding remainder.
        var draw = candidates.Sum(entry => entry.Item.Weight) * Rng.Value;
        return candidates.FirstOrDefault(entry => (draw -= entry.Item.Weight) <= 0, candidates[^1]).Index;
    }

    private async Task Show(InGameEmotionConfig config, int index, Vector2 screenPoint)
    {
        var model = _current = new InGameEmotionModel(config, config.Compositions[index], screenPoint);
        try
        {
            await controller.Show(model).HideCompletion;
        }
        finally
        {
            // A newer pop-up may have taken the field meanwhile, and its state must survive.
            if (_current == model)
                (_current, IsPreview) = (null, false);
        }
    }
}
