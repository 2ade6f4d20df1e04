namespace Game.SagaLevels;

/// <summary>
/// The order of the saga, as the level editor keeps it on the level server. Registered, since the service's levels are
/// read with only registered types.
/// </summary>
[JsonPolymorph]
internal sealed class LevelsGroupRemoteData
{
    public List<Entry>? Entries { get; set; }

    internal record struct Entry(string Level, Difficulty Difficulty, string PageId, bool Premium);
}
