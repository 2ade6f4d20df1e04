using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>The pieces of the two pickers. They lie over the whole board and under the HUD; lengths are in cells.</summary>
internal static class PickerArt
{
    private const int BaseOrder = 20_000;

    public static SpriteRenderer Picture(string name, Sprite? sprite, int order) =>
        new Node(name).Add(new SpriteRenderer { Sprite = sprite, SortingLayer = BoardSorting.Raised, SortingOrder = BaseOrder + order });

    /// <summary>Takes a drag that starts anywhere. A click passes on to the board above it in the tree.</summary>
    public static BoxCollider DragArea() => new() { Size = new Vector2(2000), Sorting = new SortKey(BoardSorting.Raised, BaseOrder) };

    public static ParticleSystem Twinkles(float spread, float size) => Particles("Twinkles", new ParticleSystem
    {
        Shape = EmitterShape.Rectangle,
        ShapeSize = new Vector2(spread),
        Rate = 9,
        Speed = (0, size),
        Size = (size / 2, size),
        Colors = [Color.White, Palette.Sunlight],
    });

    /// <summary>A shower of coloured stars, set off by switching its node on.</summary>
    public static Node Burst(float spread, float speed, float size) => Particles("Burst", new ParticleSystem
    {
        Looping = false,
        Duration = 0.05f,
        Rate = 0,
        Burst = 70,
        Shape = EmitterShape.Rectangle,
        ShapeSize = new Vector2(spread),
        Lifetime = (0.5f, 0.95f),
        Speed = (speed / 4, speed),
        Size = (size / 2, size),
        Spin = (-200, 200),
        Drag = 2.5f,
        Colors = Palette.Party,
    }).Node.Inactive();

    private static ParticleSystem Particles(string name, ParticleSystem system)
    {
        (system.SortingLayer, system.SortingOrder) = (BoardSorting.Raised, BaseOrder + 10);
        return new Node(name).Add(system);
    }
}
