/*
 * Builds a diamond of a given type in code: a root node that carries the view, its sorter and its
 * state container, and a pivot below it that carries the sprites, BlockFace and BlockLift.
 * TemplateOf wraps Build for one type. Flights is one static list shared by all diamonds, so a
 * change to an entry reaches every one of them.
 */
namespace Game.CoreKernel.Gemlace.View;

internal sealed partial class BlockView
{
    /// <summary>
    /// Searched by GetMoveSettings, so a move type missing here makes MoveTo and MoveToTarget
    /// throw. The curves start and end at scale 1 and offset 0, so a flight neither begins nor
    /// lands with a jump.
    /// </summary>
    private static readonly MoveSettings[] Flights =
    [
        new()
        {
            MoveType = MoveType.ToStash | MoveType.StashRearrange,
            Duration = 0.32f,
            Ease = Ease.InOutSine,
            ScaleByDistance = [1, 1.12f, 1],
            YOffsetByDistance = Arc(0.55f),
        },
        new()
        {
            MoveType = MoveType.BoardMove | MoveType.FlyToUi | MoveType.Magneto,
            Duration = 0.36f,
            Ease = Ease.InOutSine,
            ScaleByDistance = [1, 1.4f, 1],
            RotationByDistance = [0, -0.4f, 0],
            YOffsetByDistance = Arc(1.5f),
        },
    ];

    public static Template<BlockView> TemplateOf(BlockType type) => new(() => Build(type));

    // Two nodes and one drawn sprite at rest, because the largest boards hold 3,600 of these.
    private static BlockView Build(BlockType type)
    {
        // Kept apart from the root so that lifts, punches and wiggles on the pivot can't disturb
        // the root's place in the world.
        var pivot = new Node("Pivot");
        var rim = pivot.Add(new SpriteRenderer { Sprite = DiamondArt.HeldBand(type) });
        var tile = pivot.Add(new SpriteRenderer { Sprite = DiamondArt.Tile(type) });
        var stone = pivot.Add(new SpriteRenderer { Sprite = DiamondArt.Stone(type), SortingOrder = 1 });
        // Clear at first, so OnBuilt switches it off until SetCollapseEffectColor gives it some
        // alpha. Size and NativeSize are read from this renderer, so another sprite here changes
        // both.
        var flash = pivot.Add(new SpriteRenderer { Sprite = Art.Get("board/art/flash"), Color = Color.Clear, SortingOrder = 1 });

        var root = new Node("Diamond", pivot);
        // The view and BlockFace get the same stone and tile renderers and must go on sharing
        // them: the view changes their sprites, and BlockFace decides which is drawn. Punch
        // settings not named here keep their field defaults.
        return root.Add(new BlockView
        {
            _type = type,
            _pivot = pivot,
            _iconWrong = stone,
            _iconRight = tile,
            _collapseIcon = flash,
            _face = pivot.Add(new BlockFace { _stone = stone, _rim = rim, _tile = tile, _restingStone = stone.Sprite!, _heldStone = DiamondArt.HeldStone(type), _shelfStone = DiamondArt.ShelfStone(type) }),
            _pivotTransition = pivot.Add<BlockLift>(),
            _sorter = root.Add(new BlockOrderSorter { _isStatic = true, _keepsPictureAtRest = true }),
            _stateViewContainer = root.Add(new StateViewContainer { InitialState = IBoardItemView.IDLE }),
            _moveSettings = Flights,
            _introPunchOffsetY = 0.07f,
            _introPunchDuration = 0.2f,
            _landingPunchStrength = 0.26f,
            _landingPunchOffsetY = 0.08f,
            _landingPunchDuration = 0.32f,
            _colorFillEffect = BoardEffects.ColorFill,
            _premiumTrailEffect = BoardEffects.PremiumTrail,
            _premiumCollapseEffect = BoardEffects.PremiumCollapse,
            _sparklesTemplate = BoardEffects.Shine,
            _unknownGemFxTemplate = BoardEffects.Reveal,
        });
    }

    /// <summary>
    /// Arc(1.5f) gives 0, 1.125, 1.5, 1.125, 0; three quarters of the height is where a parabola
    /// stands a quarter of the way along.
    /// </summary>
    private static Curve Arc(float height) => [0, 0.75f * height, height, 0.75f * height, 0];
}
