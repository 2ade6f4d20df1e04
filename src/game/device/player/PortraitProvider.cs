/*
 * Serves the items of a portrait config as an item provider, counting each of them as permanent.
 * The two sealed types differ only in the config they ask for, which lets the container tell
 * avatars from frames.
 */
namespace Game.Players;

/// <summary>Keeps avatars or frames, which are all permanent items.</summary>
internal abstract class PortraitProvider(PortraitConfig config) : AbstractItemProvider
{
    public override ItemProfile Profile => ProfileManager.Get<ItemProfile>();

    public override IEnumerable<ItemReference> Items => config.Items;

    public override IEnumerable<ItemReference> Permanent => Items;
}

internal sealed class AvatarProvider(AvatarConfig config) : PortraitProvider(config);

internal sealed class FrameProvider(FrameConfig config) : PortraitProvider(config);
