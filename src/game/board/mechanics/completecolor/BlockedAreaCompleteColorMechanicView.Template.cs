/*
 * Builds the lid's node tree in code and hands its parts to the view. The shaped lid and its frame
 * lie under a badge, which holds the seal with the colour icon and counter, and a particle burst.
 * The animator's triggers move the seal and fade the frame; the view itself fires "count" when a
 * fitting block lands.
 */
namespace Game.CoreKernel.Gemlace.View;

internal sealed partial class BlockedAreaCompleteColorMechanicView
{
    public const string Address = "board/BlockedAreaCompleteColorMechanicView";

    [Template(Address)]
    private static BlockedAreaCompleteColorMechanicView Build()
    {
        var lid = ShapedLid.Build();
        var (frame, overlayDrawer) = (lid.FrameRenderer, lid.Drawer);

        var icon = MechanicArt.Picture("Target").At(-0.72f, 0).Scaled(0.9f);
        var counter = MechanicArt.Number(0.8f, Ink.Brown).Sized(1.5f, 1).At(0.5f, 0);
        var seal = MechanicArt.Simple("lid-seal").With(icon, counter);
        // Rate is 0, so nothing is emitted until the "hide" clip calls Emit.
        var burst = new Node("Burst").Add(new ParticleSystem { Rate = 0, Speed = (3, 8), Drag = 3, Size = (0.4f, 0.9f), Lifetime = (0.4f, 0.6f) });
        // The burst is the seal's sibling, not its child, so the seal shrinking to zero in "hide"
        // does not scale the burst's node. The view positions the badge while the clips scale and
        // turn the seal, so neither overwrites the other.
        var badge = new Node("Badge", seal.Node, burst);

        var root = new Node("BlockedAreaCompleteColor", lid.Block, lid.Frame, badge);
        root.Add(new SortingGroup { SortingLayer = MechanicArt.Layer, SortingOrder = MechanicArt.LidOrder });

        // After "hide" the animator goes to "hidden", whose zero curves keep the seal and frame
        // out of sight.
        var animator = root.Add<Animator>()
            .On("appear", new Clip(0.6f).Scale(seal, [1, 1.25f, 0.95f, 1]).Rotate(seal, [0, 6, -5, 0]), then: "Idle")
            .On("count", new Clip(0.2f).Scale(counter, [1.3f, 1]).Scale(seal, [1, 1.06f, 1]), then: "Idle")
            .On("hide", new Clip(0.4f).Scale(seal, 1, 0, Ease.InBack).Alpha(frame, 1, 0).Call(0.3f, () => burst.Emit(28)), then: "hidden")
            .State("hidden", new Clip(0.1f).Scale(seal, Curve.Zero).Alpha(frame, Curve.Zero))
            .On("react", new Clip(0.35f).Scale(seal, [1, 1.15f, 0.95f, 1]).Rotate(seal, [0, -8, 6, 0]), then: "Idle");

        return root.Add(new BlockedAreaCompleteColorMechanicView
        {
            _pivot = root,
            _mechanicType = MechanicType.BlockedAreaCompleteColor,
            _overlayDrawer = overlayDrawer,
            _blockIcon = icon,
            _counter = counter,
            _badge = badge,
            _animator = animator,
            _collider = root.Add<MeshCollider>(),
            _counterSound = MechanicArt.Sound("lid-count"),
            _unlockSound = MechanicArt.Sound("lid-unlock"),
            _tapSound = MechanicArt.Sound("lid-tap"),
        });
    }
}
