using Game.CoreKernel.Gemlace.Emotions;
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>What the board's presentation is built from, and how fast it moves.</summary>
internal sealed class ViewConfig : DataAsset
{
    private readonly Template? _paidWallView;

    /// <summary>Colours that have no entry of their own get the standard drawings.</summary>
    private readonly bool _drawPalette;

    private readonly List<BlockData> _blockData = [];
    private readonly List<TileData> _tileData = [];
    private readonly List<MechanicData> _mechanicData = [];

    public Template BoardView { get; init; } = null!;

    public Template WallView { get; init; } = null!;

    /// <summary>How far from a diamond's centre a tap still picks it, in half cells.</summary>
    public float BlocksSelectionPadding { get; init; }

    /// <summary>Doubles the tap tolerance, and lets a drop find a free cell two steps away.</summary>
    public bool CellSearchExtraIteration { get; init; }

    /// <summary>The tap tolerance in cells.</summary>
    public float TapReach => BlocksSelectionPadding * (CellSearchExtraIteration ? 1 : 0.5f);

    /// <summary>Milliseconds between the diamonds of one move.</summary>
    public int BlocksMoveDelay { get; init; } = 50;

    /// <summary>Milliseconds in which a skipped level fills itself.</summary>
    public int LevelSkipDuration { get; init; } = 1200;

    public Template SegmentTileView { get; init; } = null!;

    public Curve ZoomCurve { get; init; } = null!;

    public float ZoomDuration { get; init; }

    public float WinZoomOutScale { get; init; } = 1.1f;

    /// <summary>Seconds to rest after the camera has moved to the next segment.</summary>
    public float SegmentChangeDelay { get; init; }

    /// <summary>Seconds for which a segmented level is shown whole before the camera moves in.</summary>
    public float GameStartDelay { get; init; }

    public Sprite? UnknownDiamondSprite { get; init; }

    public InactivityPromptConfig? InactivityPrompt { get; init; }

    public SingletonIdleConfig SingletonIdle { get; init; } = new();

    public InGameEmotionConfig? Emotions { get; init; }

    public Template? BonusLevelProjectile { get; init; }

    /// <summary>Seconds between one projectile and the next.</summary>
    public float BonusLevelProjectileDelay { get; init; }

    public Template GetWallView(bool isPaid) => (isPaid ? _paidWallView : null) ?? WallView;

    public Template GetBlockView(BlockType type) =>
        _blockData.Find(data => data.Type == type)?.BlockView ?? throw new AssetException($"BlockView for type {type} not found");

    public Sprite GetTile(BlockType type) =>
        _tileData.Find(data => data.Type == type)?.Tile ?? throw new AssetException($"Tile for type {type} not found");

    public Template GetMechanic(MechanicType type) =>
        _mechanicData.Find(data => data.Type == type)?.View ?? throw new AssetException($"View for type {type} not found");

    protected override void OnAfterLoad()
    {
        if (!_drawPalette)
            return;

        foreach (var type in Enum.GetValues<BlockType>().Where(type => type != BlockType.None))
        {
            _blockData.Add(new BlockData { Type = type, BlockView = BlockView.TemplateOf(type) });
            _tileData.Add(new TileData { Type = type, Tile = DiamondArt.Socket(type) });
        }
    }

    internal sealed class InactivityPromptConfig
    {
        /// <summary>The marker of one cell.</summary>
        public required Template Prefab { get; init; }

        /// <summary>The prompt is armed only while at most this many cells are still wrong.</summary>
        public int BlocksCount { get; init; }

        /// <summary>Seconds before the first showing in a level.</summary>
        public int MainDelay { get; init; }

        /// <summary>Seconds before each later showing.</summary>
        public int SecondaryDelay { get; init; }
    }

    private sealed class BlockData
    {
        public BlockType Type { get; init; }

        public Template? BlockView { get; init; }
    }

    private sealed class TileData
    {
        public BlockType Type { get; init; }

        public Sprite? Tile { get; init; }
    }

    private sealed class MechanicData
    {
        public MechanicType Type { get; init; }

        public Template? View { get; init; }
    }
}
