/*
 * Serves two item lists, each through its own provider interface.
 */
using Game.Players;

namespace Game.ExtendedRewards;

/// <summary>The avatars and frames that a campaign adds.</summary>
internal sealed class RewardsConfig : DataAsset, IAvatarsProvider, IFramesProvider
{
    public IReadOnlyList<ItemReference> Avatars { get; init; } = [];

    public IReadOnlyList<ItemReference> Frames { get; init; } = [];

    /// <summary>
    /// Both interfaces declare Items, so explicit implementations keep the avatars and the frames
    /// apart.
    /// </summary>
    IReadOnlyList<ItemReference> IAvatarsProvider.Items => Avatars;

    IReadOnlyList<ItemReference> IFramesProvider.Items => Frames;
}
