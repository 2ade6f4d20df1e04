namespace Game.Events;

/// <summary>
/// The light behind the icon of an item that a stage pays, as Cascades and Flasks draw it: warm for coins, blue for
/// energy, pink for boosters, and none for any other item. Each event names the looks in which each light shows.
/// </summary>
internal static class RewardLights
{
    public static (Node Root, StateViewContainer States) Compose(float size, string[] coin, string[] energy, string[] boosters)
    {
        var root = Kit.Group(
            Kit.Glow(size, Palette.Sunlight.WithAlpha(0.55f)).Node.ShownIn(coin),
            Kit.Glow(size, Color.Hex(0x8fd3ff, 0.6f)).Node.ShownIn(energy),
            Kit.Glow(size, Color.Hex(0xff86c8, 0.45f)).Node.ShownIn(boosters)).Sized(size, size);
        return (root, root.WithStates([.. coin, .. energy, .. boosters]));
    }
}
