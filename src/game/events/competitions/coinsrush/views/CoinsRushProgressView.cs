namespace Game.CoinsRush;

/// <summary>
/// The marks along the race's bar. A mark the racers passed since the player last looked lights up with a sound;
/// one passed before stays lit; the rest wait.
/// </summary>
internal sealed class CoinsRushProgressView : Component
{
    public const string Show = "Show";
    public const string ShowSeen = "ShowSeen";
    public const string Hide = "Hide";

    internal required IReadOnlyList<StateViewContainer> _items;
    internal AudioReference? _soundProgress;

    [Inject(Optional = true)] private IAudioManager? AudioManager { get; set; }

    /// <summary>Where mark i of n stands along the bar.</summary>
    public float Threshold(int index) => (index + 1f) / (_items.Count + 1);

    public void Initialize(CoinsRushTournamentModel model)
    {
        var record = model.CoinsRushRecord;
        var progress = Math.Clamp((float)model.TotalEarned / Math.Max(1, model.Balance.MaxScore), 0, 1);
        var lit = false;
        for (var i = 0; i < _items.Count; i++)
        {
            var threshold = Threshold(i);
            var seen = record.LastSeenProgress >= threshold;
            _items[i].State = progress < threshold ? Hide : seen ? ShowSeen : Show;
            lit |= progress >= threshold && !seen;
        }

        if (lit && _soundProgress is not null)
            AudioManager?.PlaySound(_soundProgress);
        record.LastSeenProgress = Math.Max(record.LastSeenProgress, progress);
    }
}
