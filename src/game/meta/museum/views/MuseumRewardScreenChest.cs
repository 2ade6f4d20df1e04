namespace Game.Museum;

/// <summary>Marks the chest on the reward screen of a completed room.</summary>
internal sealed class MuseumRewardScreenChest : UIModule
{
    public const string Address = "museum/MuseumRewardScreenChest";

    [Template(Address)]
    private static Node Build()
    {
        var chest = Kit.Icon("museum/art/treasury/chest", 620);
        var root = Kit.Group(Kit.Glow(1100), Kit.Rays(1000, Palette.Sunlight.WithAlpha(0.4f)), chest.Node).Sized(620).Named("Museum chest");
        root.Add(new MuseumRewardScreenChest { _assetKey = Address });
        return root;
    }
}
