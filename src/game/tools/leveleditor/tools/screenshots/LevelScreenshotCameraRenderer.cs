using System.Numerics;

namespace Game.CoreKernel.Gemlace.LevelEditor.Screenshots;

/// <summary>
/// Draws a board into a 512 x 512 picture with the editor's own art: the start position with the borders between
/// segments, or the solved board without them. Each picture is drawn from a small scene of its own, far away from
/// everything else, which is taken down again at once.
/// </summary>
internal sealed class LevelScreenshotCameraRenderer
{
    public const int PictureSize = 512;

    // One cell is one unit; the scene lies this far out on both axes.
    private const float Offset = 10000;
    private const int FrameOrder = -1;
    private const int BackOrder = 0;
    private const int BlockOrder = 1;
    private const int BorderOrder = 2;

    public Texture RenderBeforeCollect(BoardConfig boardConfig, LevelEditorSettings settings, Container instantiator) =>
        RenderBeforeCollect(boardConfig, new EditorScreenshotArt(settings, instantiator));

    public Texture RenderAfterCollect(BoardConfig boardConfig, LevelEditorSettings settings, Container instantiator) =>
        RenderAfterCollect(boardConfig, new EditorScreenshotArt(settings, instantiator));

    public Texture RenderBeforeCollect(BoardConfig boardConfig, IScreenshotArt art) =>
        Render(boardConfig, art, static cell => cell.BlockType, drawSegmentBorders: true);

    public Texture RenderAfterCollect(BoardConfig boardConfig, IScreenshotArt art) =>
        Render(boardConfig, art, static cell => cell.Color, drawSegmentBorders: false);

    /// <summary>A new picture, which the caller destroys; on a failure the scene is taken down before it is passed on.</summary>
    public static Texture Render(BoardConfig boardConfig, IScreenshotArt art, Func<BoardLayoutItem, BlockType> getBlockType, bool drawSegmentBorders)
    {
        Validate(boardConfig, art);
        var bounds = GetLayoutBounds(boardConfig);
        Node? root = null;
        Texture? frameTexture = null;
        Sprite? frameSprite = null;
        try
        {
            root = CreateHiddenObject("Level Screenshot Root", null);
            (frameTexture, frameSprite) = CreateBorderSprite();
            CreateBorder(root, frameSprite, bounds);
            CreateSprites(root, boardConfig, art, getBlockType, bounds);
            if (drawSegmentBorders)
                CreateSegmentBorders(root, frameSprite, boardConfig, bounds);
            CreateMechanics(root, boardConfig, art, bounds);

            var side = Math.Max(bounds.FrameWidth, bounds.FrameHeight);
            var view = Rect.FromCenter(new Vector2(bounds.Center.X, bounds.Center.Y), new Vector2(side, side));
            return FrameRenderer.Capture(root, new Vector2Int(PictureSize, PictureSize), view);
        }
        finally
        {
            root?.SetActive(false);
            root?.Destroy();
            frameSprite?.Destroy();
            frameTexture?.Destroy();
        }
    }

    public static void Validate(BoardConfig? boardConfig, IScreenshotArt? art)
    {
        ArgumentNullException.ThrowIfNull(boardConfig);
        ArgumentNullException.ThrowIfNull(art, "settings");
        if (boardConfig.LayoutSize.X < 1 || boardConfig.LayoutSize.Y < 1)
            throw new InvalidOperationException("Board layout size is invalid.");
        if (boardConfig.Layout.Count == 0)
            throw new InvalidOperationException("Board layout is empty.");
    }

    public static LayoutBounds GetLayoutBounds(BoardConfig boardConfig) => new(
        boardConfig.Layout.Min(static cell => cell.X),
        boardConfig.Layout.Min(static cell => cell.Y),
        boardConfig.Layout.Max(static cell => cell.X),
        boardConfig.Layout.Max(static cell => cell.Y));

    /// <summary>Which segment draws each cell: the first that lists it; cells of none make one group after the last.</summary>
    public static Dictionary<Vector2Int, int> CreateSegmentMap(BoardConfig boardConfig)
    {
        var groups = boardConfig.Layout.ToDictionary(static cell => cell.Position, static _ => -1);
        for (var i = 0; i < boardConfig.Segments.Count; i++)
        {
            foreach (var position in boardConfig.Segments[i].Positions)
            {
                if (groups.TryGetValue(position, out var group) && group < 0)
                    groups[position] = i;
            }
        }

        foreach (var position in groups.Keys.Where(position => groups[position] < 0).ToList())
            groups[position] = boardConfig.Segments.Count;
        return groups;
    }

    private static Vector3 GetCellPosition(Vector2Int cell, LayoutBounds bounds) =>
        new(cell.X - bounds.MinX + 0.5f + Offset, cell.Y - bounds.MinY + 0.5f + Offset, 0);

    private static (Texture, Sprite) CreateBorderSprite()
    {
        var texture = new Texture(1, 1, [new Color32(0, 0, 0)]) { IsSmooth = false, HasMipMaps = false };
        return (texture, Sprite.FromTexture(texture, pivot: new Vector2(0.5f, 0.5f), pixelsPerUnit: 1));
    }

    // A frame half a unit thick around the cells, corners included.
    private static void CreateBorder(Node root, Sprite sprite, LayoutBounds bounds)
    {
        var (width, height) = (bounds.Width, bounds.Height);
        CreateRect(root, "Border Bottom", sprite, new Vector2(width * 0.5f + Offset, Offset - 0.25f), new Vector2(width + 1, 0.5f), FrameOrder);
        CreateRect(root, "Border Top", sprite, new Vector2(width * 0.5f + Offset, height + Offset + 0.25f), new Vector2(width + 1, 0.5f), FrameOrder);
        CreateRect(root, "Border Left", sprite, new Vector2(Offset - 0.25f, height * 0.5f + Offset), new Vector2(0.5f, height + 1), FrameOrder);
        CreateRect(root, "Border Right", sprite, new Vector2(width + Offset + 0.25f, height * 0.5f + Offset), new Vector2(0.5f, height + 1), FrameOrder);
    }

    private static void CreateRect(Node root, string name, Sprite sprite, Vector2 center, Vector2 size, int order)
    {
        var node = CreateSprite(root, name, sprite, new Vector3(center, 0), order)!;
        node.LocalScale = size;
    }

    private static void CreateSprites(Node root, BoardConfig boardConfig, IScreenshotArt art, Func<BoardLayoutItem, BlockType> getBlockType, LayoutBounds bounds)
    {
        foreach (var cell in boardConfig.Layout)
        {
            var position = GetCellPosition(cell.Position, bounds);
            CreateSprite(root, "Cell Back", art.GetBackSprite(cell.Color), position, BackOrder);
            if (getBlockType(cell) is var type and not BlockType.None)
                CreateSprite(root, "Cell Block", art.GetSprite(type), position, BlockOrder);
        }
    }

    // The scene's root goes into the world, far from everything the player sees; every other object goes under it.
    private static Node CreateHiddenObject(string name, Node? parent)
    {
        if (parent is null)
            return Scene.Add(new Node(name));

        var node = new Node(name);
        node.SetParent(parent);
        return node;
    }

    private static Node? CreateSprite(Node root, string name, Sprite? sprite, Vector3 position, int order)
    {
        if (sprite is null)
            return null;

        var node = CreateHiddenObject(name, root);
        node.LocalPosition = new Vector2(position.X, position.Y);
        var renderer = node.Add<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return node;
    }

    // Between neighbours of different groups; never towards holes or the outside.
    private static void CreateSegmentBorders(Node root, Sprite sprite, BoardConfig boardConfig, LayoutBounds bounds)
    {
        if (boardConfig.Segments.Count == 0)
            return;

        var groups = CreateSegmentMap(boardConfig);
        foreach (var cell in boardConfig.Layout)
        {
            var group = groups[cell.Position];
            var (x, y) = (cell.X - bounds.MinX, cell.Y - bounds.MinY);
            if (groups.TryGetValue(cell.Position + Vector2Int.Right, out var right) && right != group)
                CreateVerticalSegmentBorder(root, sprite, x, y);
            if (groups.TryGetValue(cell.Position + Vector2Int.Up, out var up) && up != group)
                CreateHorizontalSegmentBorder(root, sprite, x, y);
        }
    }

    // On the right edge of the cell at (x, y), counted from the frame's first cell; a little longer, to close the corners.
    private static void CreateVerticalSegmentBorder(Node root, Sprite sprite, int x, int y) =>
        CreateRect(root, "Segment Border Vertical", sprite, new Vector2(x + 1 + Offset, y + 0.5f + Offset), new Vector2(0.5f, 1.5f), BorderOrder);

    // On the top edge of the cell at (x, y).
    private static void CreateHorizontalSegmentBorder(Node root, Sprite sprite, int x, int y) =>
        CreateRect(root, "Segment Border Horizontal", sprite, new Vector2(x + 0.5f + Offset, y + 1 + Offset), new Vector2(1.5f, 0.5f), BorderOrder);

    private static void CreateMechanics(Node root, BoardConfig boardConfig, IScreenshotArt art, LayoutBounds bounds)
    {
        foreach (var mechanic in boardConfig.Mechanics)
        {
            if (mechanic is null || mechanic.MechanicType == MechanicType.None || art.CreateMechanicView(mechanic, boardConfig) is not { } view)
                continue;

            view.SetParent(root);
            var position = GetCellPosition(mechanic.Position, bounds);
            view.LocalPosition = new Vector2(position.X, position.Y);
        }
    }

    /// <summary>The cells' smallest and largest coordinates, and the frame's measures in units.</summary>
    public readonly record struct LayoutBounds(int MinX, int MinY, int MaxX, int MaxY)
    {
        public float Width => MaxX - MinX + 1;

        public float Height => MaxY - MinY + 1;

        public float FrameWidth => Width + 1;

        public float FrameHeight => Height + 1;

        public Vector3 Center => new(Width * 0.5f + Offset, Height * 0.5f + Offset, -10);
    }
}
