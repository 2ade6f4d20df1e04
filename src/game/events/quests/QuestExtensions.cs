/*
 * Pairs an awaitable load of a quest's config with the release that gives it back; releasing null
 * does nothing.
 */
namespace Game.Quests;

/// <summary>Loads quests. Loaded quests stay loaded for the run.</summary>
internal static class QuestExtensions
{
    public static async Task<QuestConfig> Load(this QuestReference reference, CancellationToken cancellation = default)
    {
        var handle = Assets.LoadAsync<QuestConfig>(reference);
        try
        {
            return await handle.ToTask(cancellation);
        }
        catch
        {
            // On failure or cancellation the caller gets no config to release, so the handle is
            // released here.
            handle.Release();
            throw;
        }
    }

    public static void Release(this QuestConfig? config)
    {
        if (config is not null)
            Assets.ReleaseAsset(config);
    }
}
