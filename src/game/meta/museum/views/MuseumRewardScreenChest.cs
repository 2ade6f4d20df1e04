namespace Game.Museum;

/// <summary>Marks the chest on the reward screen of a completed room.</summary>
internal sealed class MuseumRewardScreenChest : UIModule
{
    public const string Address = "museum/MuseumRewardScreenChest";

    [Template(Address)]
    private static Node Build()
    {
        var chest = Kit.Icon("museum/art/treasury/chest", 460);
        // Above the middle, where the rewards under it leave room.
        var look = Kit.Group(Kit.Glow(900), Kit.Rays(800, Palette.Sunlight.WithAlpha(0.4f)), chest.Node).Sized(460).At(Anchor.MiddleCenter, 0, 560);
        var root = Kit.Group(look).Sized(460).Named("Museum chest");
        root.Add(new MuseumRewardScreenChest { _assetKey = Address });
        return root;
    }
}
