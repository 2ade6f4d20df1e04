/*
 * Builds the board's node tree in code and fills the fields that BoardView needs before it can be
 * initialized. What hangs under the room node is subject to its SpriteMask, while the backgrounds,
 * the motes and the selection clearer sit beside it under the root. The containers for walls,
 * diamonds and mechanics start empty; Initialize fills them and Release empties them again. The
 * wave timings given here replace the defaults of the fields.
 */
using Game.Tricks;

namespace Game.CoreKernel.Gemlace.View;

internal sealed partial class BoardView
{
    [Template("board/BoardView")]
    private static BoardView Build()
    {
        // Both backgrounds are built with every board, and the paid one goes in inactive.
        var background = Background("Background", Palette.BackdropTop, Palette.BackdropBottom, Color.Hex(0xa687ff, 0.42f));
        var paidBackground = Background("Paid background", Color.Hex(0xb23a9c), Color.Hex(0x45156e), Color.Hex(0xffc45c, 0.5f));
        var motes = new Node("Motes").Add(new ParticleSystem
        {
            SortingLayer = UISortingLayer.Background,
            SortingOrder = 1,
            Shape = EmitterShape.Rectangle,
            Rate = 2.5f,
            Spread = 40,
            Lifetime = (3, 5),
            Speed = (0.004f, 0.012f),
            Size = (0.008f, 0.02f),
            Color = Color.White.WithAlpha(0.35f),
        });

        // A click that reaches this collider raises OnClick, which Initialize ties to
        // OnClearSelectionClick. The root has a collider of its own on the ground layer, whose
        // size Initialize sets to the board's, so that taps beside the board can be told from taps
        // on it.
        var clearer = new Node("Selection clearer");
        var clearerArea = clearer.Add(new BoxCollider { Sorting = new SortKey(UISortingLayer.Background, 0) });
        var tiles = new Node("Tiles").Add(new Tilemap { SortingLayer = BoardSorting.Ground, KeepsPicture = true });
        var covers = new Node("Covers").Add<SegmentsTilemap>();
        var (walls, blocks, mechanics) = (new Node("Walls"), new Node("Diamonds"), new Node("Mechanics"));
        var twinkles = BoardEffects.Twinkles();

        // The ground fills the screen; the board itself shows only in the room the HUD leaves for it.
        var cutShade = new Node("Cut sides").Add(new MeshRenderer { SortingLayer = BoardSorting.Pieces, SortingOrder = BoardSorting.CutShadeOrder });
        // A diamond still flying in is parented to the root and not to a node in here, or the mask
        // would hide it on its way from the shelf. ChildBlock moves it in on landing.
        var room = new Node("Room", tiles, covers, walls, blocks, mechanics, twinkles, cutShade.Node);
        var root = new Node("Board", background, paidBackground, motes, clearer, room);
        // The initializer runs before the outer Add, so the collider and the BlocksAnimation are
        // already on the root when the view joins them.
        return root.Add(new BoardView
        {
            _tilemap = tiles,
            _segmentsTilemap = covers,
            _blocksContainer = blocks,
            _mechanicsContainer = mechanics,
            _wallsContainer = walls,
            _roomMask = room.Add(new SpriteMask()),
            _cutShade = cutShade,
            _collider = root.Add(new BoxCollider { Sorting = new SortKey(BoardSorting.Ground, 0) }),
            _selectionClearer = clearer.Add(new PointerClickHandler { _collider = clearerArea }),
            _background = background,
            _paidBackground = paidBackground.Inactive(),
            _backgroundParticles = motes,
            _backgroundOffsetXSpeed = 0.03f,
            _paidBackgroundOffsetXSpeed = 0.06f,
            _wandTrickPickerTemplate = new PrefabReference(WandTrickPicker.Address),
            _colorLensTrickPickerTemplate = new PrefabReference(ColorLensTrickPicker.Address),
            _blocksAnimation = root.Add(new BlocksAnimation
            {
                _collapseSystem = twinkles,
                _collapseOffsets = [new(-0.3f, 0.3f), new(0.35f, -0.2f)],
                _animationCurve = Curve.Eased(Ease.OutQuad),
                _duration = 0.34f,
                _source = Color.White.WithAlpha(0.8f),
                _color = Color.White.WithAlpha(0),
            }),
            _winAnimationDelay = 0.03f,
            _winRandomShineMaxInterval = 0.25f,
            _selectedIntroStartDelay = 0.16f,
            _selectedIntroWaveDelay = 0.022f,
            _longestWave = 0.8f,
        });
    }

    /// <summary>
    /// The two backgrounds differ in name and colours alone and share one sorting layer.
    /// </summary>
    private static BoardBackground Background(string name, Color top, Color bottom, Color light) =>
        new Node(name).Add(new BoardBackground { Top = top, Bottom = bottom, Light = light, SortingLayer = UISortingLayer.Background });
}
