namespace Game.MiniGames;

internal static class MiniGameIconSet
{
    /// <summary>The event's inline icons for its hints; none when it names none.</summary>
    public static Task<IconSet?> Load(IMiniGameVisual visual, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        return Task.FromResult(string.IsNullOrEmpty(visual.IconSet) ? null : Assets.Find<IconSet>(visual.IconSet));
    }
}
