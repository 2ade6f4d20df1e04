/*
 * Builds the lid's node tree, its animator and the view component that drives them. Sizes are left
 * to the view's Setup, which fits the sprites to the lid's rectangle. The view plays the states
 * and triggers by name, so the strings here and in its code must change together.
 */
namespace Game.CoreKernel.Gemlace.View;

internal sealed partial class BlockedAreaMechanicView
{
    public const string Address = "board/BlockedAreaMechanicView";

    [Template(Address)]
    private static BlockedAreaMechanicView Build()
    {
        var overlay = MechanicArt.Sliced("lid-cover");
        var tile = MechanicArt.Sliced("lid-tile", SpriteDrawMode.Tiled);
        // Inverted, so the tiles vanish inside the mask's area; enabled only once the lid opens,
        // when that area grows from the centre.
        var mask = tile.Node.Add(new SpriteMask { Inverted = true, Enabled = false });
        var border = MechanicArt.Sliced("lid-border");
        // Hidden until Collect shows it as the edge of the growing hole.
        var rim = MechanicArt.Sliced("lid-rim").Inactive();
        // Turned a quarter, so its X size runs along the lid's height.
        var upright = MechanicArt.Sliced("lid-ribbon").Rotated(90);
        var across = MechanicArt.Sliced("lid-ribbon");

        var icon = MechanicArt.Picture("Target").At(-0.68f, 0).Scaled(0.95f);
        var count = MechanicArt.Number(0.95f, Ink.Brown).Sized(1.3f, 1.1f).At(0.46f, 0);
        var bow = MechanicArt.Simple("lid-seal").With(icon, count);
        var seal = new Node("Seal", bow);
        // With a rate of 0 it emits only when the untie clip calls Emit.
        var burst = new Node("Burst")
            .Add(new ParticleSystem { Rate = 0, Speed = (3, 8), Drag = 3, Size = (0.4f, 0.9f), Lifetime = (0.4f, 0.6f) });

        var area = new Node("Area", overlay, tile, rim, border, upright, across, seal, burst);
        var root = new Node("BlockedArea", area);
        // Groups the lid's sprites so that they sort as one against the rest of the board.
        root.Add(new SortingGroup { SortingLayer = MechanicArt.Layer, SortingOrder = MechanicArt.LidOrder });

        var untie = new Clip(0.35f).Scale(bow, 1, 0, Ease.InBack).ScaleX(upright, 1, 0, Ease.InQuad).ScaleX(across, 1, 0, Ease.InQuad)
            .Call(0.3f, () => burst.Emit(28));
        // The zero curves keep the bow and ribbons hidden while the frame fades, since this state
        // follows the one that shrank them away.
        var fade = new Clip(0.3f).Scale(bow, Curve.Zero).ScaleX(upright, Curve.Zero).ScaleX(across, Curve.Zero)
            .Alpha(border, 1, 0).Alpha(rim, 1, 0).Scale(border, 1, 1.06f);
        // The count state must lead back to Idle, because Collect waits for it to end. Collect and
        // collected have no follow-up: they rest at their end, where the view's wait can see them
        // finished.
        var animator = root.Add<Animator>()
            .On("appear", new Clip(0.6f).Scale(bow, [1, 1.25f, 0.95f, 1]).Rotate(bow, [0, 6, -5, 0]), then: "Idle")
            .On("collect", "Collect", untie)
            .State("count", new Clip(0.2f).Scale(count, [1.3f, 1]).Scale(bow, [1, 1.06f, 1]), then: "Idle")
            .State("collected", fade);

        // One node serves as both pivot and area offset. The collider sits on the root instead, so
        // Setup has to offset it separately.
        return root.Add(new BlockedAreaMechanicView
        {
            _pivot = area,
            _mechanicType = MechanicType.BlockedArea,
            _overlay = overlay,
            _tile = tile,
            _border = border,
            _ribbon1 = upright,
            _ribbon2 = across,
            _areaOffset = area,
            _seal = seal,
            _corner = rim,
            _mask = mask,
            _padding = new Vector2(0.08f),
            _targetIcon = icon,
            _remainingText = count,
            _animator = animator,
            _clickCollider = root.Add<BoxCollider>(),
            _counterSound = MechanicArt.Sound("lid-count"),
            _unlockSound = MechanicArt.Sound("lid-unlock"),
            _tapSound = MechanicArt.Sound("lid-tap"),
        });
    }
}
