/*
 * Keeps an empty tally of used tricks and ignores restored counts, so a saved tally does not come
 * back.
 */
using Game.Tricks;

namespace Game.Pending;

/// <summary>A level without tricks.</summary>
internal sealed class PendingTricksManager : TricksManager
{
    public override IReadOnlyDictionary<string, int> TricksUsedCount { get; } = new Dictionary<string, int>();

    public override void RestoreUsedCount(IReadOnlyDictionary<string, int>? counts) { }
}
