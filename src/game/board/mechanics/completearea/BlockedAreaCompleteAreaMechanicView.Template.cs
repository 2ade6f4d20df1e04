namespace Game.CoreKernel.Gemlace.View;

internal sealed partial class BlockedAreaCompleteAreaMechanicView
{
    public const string Address = "board/BlockedAreaCompleteAreaMechanicView";

    // The glow lies over the area's cells, so at its brightest it must not wash two of a picture's colours together:
    // at a quarter of mint, rust turned copper-brown and navy all but met blue. The outline marks the area; the glow
    // only stirs it.
    internal static readonly Color Glow = Color.Hex(0x9ff5e0);
    internal const float GlowFaintest = 0.01f;
    internal const float GlowBrightest = 0.03f;

    [Template(Address)]
    private static BlockedAreaCompleteAreaMechanicView Build()
    {
        var lid = ShapedLid.Build();
        var (fill, frame, overlayDrawer) = (lid.Fill, lid.FrameRenderer, lid.Drawer);

        // A glow that breathes over the area, under an outline that stands clear of the diamonds: a steady film would
        // only look like a veil over the colours.
        var glow = new MeshRenderer { Sprite = Sprite.White, Color = Glow.WithAlpha(GlowBrightest) };
        var outline = new MeshRenderer();
        var (area, areaOutline) = (new Node("RequiredArea"), new Node("RequiredAreaOutline"));
        area.Add(glow);
        areaOutline.Add(outline);
        var borderDrawer = area.Add(new OverlayDrawer
        {
            _meshFilter = glow,
            _borderMeshFilter = outline,
            _borderSprite = Art.Get("board/mechanics/art/area-outline"),
            _borderScale = 0.8f,
            _borderOffset = -0.06f,
        });

        var key = MechanicArt.Simple("area-key").Scaled(0.9f);
        var trail = new Node("Trail").Add(new ParticleSystem
        {
            RateOverDistance = 14, Rate = 0, Size = (0.3f, 0.6f), Lifetime = (0.3f, 0.5f), Speed = (0.1f, 0.4f),
            IsWorldSpace = true, Colors = [Color.Hex(0x5fe8c8), Color.Hex(0xd4fff2)],
        });
        var burst = new Node("Burst").Add(new ParticleSystem { Rate = 0, Speed = (3, 7), Drag = 3, Size = (0.4f, 0.8f), Lifetime = (0.4f, 0.6f) });
        key.With(burst);

        var root = new Node("BlockedAreaCompleteArea", area, areaOutline, lid.Block, lid.Frame, key.Node, trail);
        root.Add(new SortingGroup { SortingLayer = MechanicArt.Layer, SortingOrder = MechanicArt.LidOrder });

        var animator = root.Add<Animator>()
            .Default("Idle", new Clip(1.6f).Alpha(glow, [GlowFaintest, GlowBrightest, GlowFaintest]).Looping())
            .On("appear", new Clip(0.6f).Scale(key, [1, 1.25f, 0.95f, 1]).Rotate(key, [0, 8, -6, 0]), then: "Idle")
            .On("hide", new Clip(0.4f).Scale(key, 1, 0, Ease.InBack).Alpha(frame, 1, 0).Alpha(glow, GlowBrightest, 0).Call(0.3f, () => burst.Emit(24)), then: "hidden")
            .State("hidden", new Clip(0.1f).Scale(key, Curve.Zero).Alpha(frame, Curve.Zero).Alpha(glow, Curve.Zero))
            .On("react", new Clip(0.35f).Scale(key, [1, 1.2f, 0.95f, 1]).Rotate(key, [0, -10, 8, 0]), then: "Idle");

        return root.Add(new BlockedAreaCompleteAreaMechanicView
        {
            _pivot = root,
            _mechanicType = MechanicType.BlockedAreaCompleteArea,
            _trailFx = trail,
            _overlayRenderer = fill,
            _borderRenderer = outline,
            _overlayDrawer = overlayDrawer,
            _borderDrawer = borderDrawer,
            _animator = animator,
            _collider = root.Add<MeshCollider>(),
            _key = key.Node,
            _unlockSound = MechanicArt.Sound("lid-unlock"),
            _tapSound = MechanicArt.Sound("lid-tap"),
        });
    }
}
