namespace Game.CoinsRush;

/// <summary>
/// The marks along the race's bar. A mark the racers passed since the player last looked makes its entrance; one
/// passed before shows at once; the rest wait dimmed. Every lit mark rings once.
/// </summary>
internal sealed class CoinsRushProgressView : Component
{
    public const string Show = "Show";
    public const string ShowSeen = "ShowSeen";
    public const string Hide = "Hide";

    internal required IReadOnlyList<StateViewContainer> _items;
    internal AudioReference? _soundProgress;

    private float _lastSeenProgress;
    private CoinsRushTournamentModel? _model;

    [Inject(Optional = true)] private IAudioManager? AudioManager { get; set; }

    /// <summary>Where mark i of n stands along the bar.</summary>
    public float Threshold(int index) => (index + 1f) / (_items.Count + 1);

    public Task Initialize(CoinsRushTournamentModel model)
    {
        _model = model;
        _lastSeenProgress = model.CoinsRushRecord.LastSeenProgress;
        HideAllImmediate();
        var progress = Math.Clamp((float)model.TotalEarned / Math.Max(1, model.Balance.MaxScore), 0, 1);
        ShowForProgress(progress);
        MarkProgressAsSeen(progress);
        return Task.CompletedTask;
    }

    public void ShowForProgress(float progress)
    {
        progress = Math.Clamp(progress, 0, 1);
        for (var i = 0; i < _items.Count; i++)
        {
            if (progress < Threshold(i))
            {
                HideImmediate(i);
                continue;
            }

            ShowMark(i);
            if (_soundProgress is not null)
                AudioManager?.PlaySound(_soundProgress);
        }
    }

    /// <summary>The highest progress seen is kept; a lower one never lowers it.</summary>
    public void MarkProgressAsSeen(float progress)
    {
        progress = Math.Clamp(progress, 0, 1);
        if (progress <= _lastSeenProgress)
            return;
        _lastSeenProgress = progress;
        _model?.CoinsRushRecord.LastSeenProgress = progress;
    }

    public void ShowMark(int index) => _items[index].State = Threshold(index) > _lastSeenProgress ? Show : ShowSeen;

    public void HideImmediate(int index) => _items[index].State = Hide;

    public void HideAllImmediate()
    {
        for (var i = 0; i < _items.Count; i++)
            HideImmediate(i);
    }
}
