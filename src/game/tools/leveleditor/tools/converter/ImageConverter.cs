using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.CoreKernel.Gemlace.LevelEditor.Converter;

/// <summary>
/// Turns a picture into a board: samples it into a grid, one cell per board cell each of the median colour of its
/// pixels, and groups cells of close colours, so that the developer can give each group a diamond colour.
/// </summary>
internal sealed class ImageConverter(ImageUploader uploader, Container container, LevelEditorManager levelEditor, IUndoManager undoManager) : IDisposable
{
    // The preview fills this share of the camera's height, or of its width.
    private const float PreviewShare = 0.8f;

    /// <summary>How far a channel may lie from a group's colour for a cell to join it.</summary>
    public const float DIFF = 0.1f;

    private Texture? _source;
    private Sprite? _sourceSprite;
    private Texture? _converted;
    private Sprite? _convertedSprite;

    public List<Group> Groups { get; } = [];

    public ImageConverterView View => levelEditor.BoardView.ImageConverterView;

    public CameraController? CameraController { get; private set; }

    public Sprite? SourceSprite => _sourceSprite;

    /// <summary>Lets the developer pick a picture and lays it over the board; true when one was loaded in place of the last.</summary>
    public async Task<bool> Load()
    {
        CameraController = container.Resolve<CameraController>();
        var picture = await uploader.LoadImage(CancellationToken.None);
        if (picture is null)
            return false;

        ReleasePictures();
        // Shown with hard pixel edges, as the board's cells will be.
        _source = new Texture(picture.Width, picture.Height, picture.Pixels) { IsSmooth = false, HasMipMaps = false };
        picture.Destroy();
        _sourceSprite = Sprite.FromTexture(_source, pivot: new Vector2(0.5f, 0.5f));
        View.SetSprite(_sourceSprite);
        View.Show();
        FitImage();
        return true;
    }

    /// <summary>The preview as large as the camera's view allows, in the picture's proportions, at its middle.</summary>
    public void FitImage()
    {
        if (_source is null || CameraController is not { } camera)
            return;

        var availableHeight = PreviewShare * 2 * camera.CurrentSize;
        var availableWidth = availableHeight * camera.Aspect;
        var (width, height) = (availableWidth, availableWidth * _source.Height / _source.Width);
        if (height > availableHeight)
            (width, height) = (availableHeight * _source.Width / _source.Height, availableHeight);

        View.SetSize(width, height);
        View.SetPosition(new System.Numerics.Vector3(camera.Node.Position, 0));
    }

    /// <summary>
    /// The assigned groups become the board, as one step. With no group assigned there is no board to make: the
    /// board stays as it is and the pictures stay for another try.
    /// </summary>
    public bool Apply()
    {
        var layout = BuildLayout();
        if (layout.Count == 0)
        {
            Log.Error("[ImageConverter] No colour group is assigned, so the board stays as it is.");
            return false;
        }

        undoManager.AddAction(undoManager.CreateAction<ReplaceLayoutAction>(layout));
        View.Hide();
        ReleasePictures();
        levelEditor.BoardView.FitCamera();
        return true;
    }

    /// <summary>Samples the picture into the grid and groups its cells; each column waits a frame.</summary>
    public async Task Parse(int columns, int rows, Action<float, string>? progressCallback, CancellationToken cancellation)
    {
        if (_source is null)
            throw new InvalidOperationException("Image is not loaded");

        Groups.Clear();
        (columns, rows) = GetGridSize(_source.Width, _source.Height, columns, rows);
        var (cellWidth, cellHeight) = ((float)_source.Width / columns, (float)_source.Height / rows);

        progressCallback?.Invoke(0, "Reading Colors");
        var pixels = ReadPixels(_source);
        var cells = new List<(Vector2Int Position, Color Color)>(columns * rows);
        for (var c = 0; c < columns; c++)
        {
            for (var r = 0; r < rows; r++)
            {
                if (SampleCell(pixels, _source.Width, _source.Height, cellWidth * c, cellHeight * r, cellWidth, cellHeight) is { } color)
                    cells.Add((new Vector2Int(c, r), color));
            }

            progressCallback?.Invoke((float)c / columns, "Grouping");
            await Wait.NextFrame(cancellation).SuppressCancellation();
            if (cancellation.IsCancellationRequested)
                return;
        }

        Groups.AddRange(GroupCells(cells));
        ShowConverted(columns, rows);
    }

    /// <summary>One cell for every cell of an assigned group, asking for and holding the group's diamond.</summary>
    public List<BoardLayoutItem> BuildLayout() =>
    [
        .. Groups.Where(static group => group.IsAssigned)
            .SelectMany(static group => group.Positions.Select(position => new BoardLayoutItem(position.X, position.Y, group.BlockType, group.BlockType))),
    ];

    public void Dispose() => ReleasePictures();

    /// <summary>A count left at 0 follows from the other and the picture's proportions.</summary>
    public static (int Columns, int Rows) GetGridSize(int width, int height, int columns, int rows)
    {
        if (columns == 0 && rows == 0)
            throw new InvalidOperationException("Width or height must be set");

        // A count larger than its side leaves no whole pixel per cell to measure the other count by.
        if ((columns == 0 && height / rows == 0) || (rows == 0 && width / columns == 0))
            throw new InvalidOperationException("Width or height must be set");

        if (columns == 0)
            columns = width / (height / rows);
        else if (rows == 0)
            rows = height / (width / columns);
        return (columns, rows);
    }

    /// <summary>The median of each channel on its own, the upper middle for an even count.</summary>
    public static Color? Median(List<Color> colors)
    {
        if (colors.Count == 0)
            return null;

        float Middle(Func<Color, float> channel) => colors.Select(channel).Order().ElementAt(colors.Count / 2);
        return new Color(Middle(static c => c.R), Middle(static c => c.G), Middle(static c => c.B));
    }

    /// <summary>The first cell not yet grouped starts a group, which takes every ungrouped cell close to its colour.</summary>
    public static List<Group> GroupCells(IReadOnlyList<(Vector2Int Position, Color Color)> cells)
    {
        var groups = new List<Group>();
        var grouped = new bool[cells.Count];
        for (var first = 0; first < cells.Count; first++)
        {
            if (grouped[first])
                continue;

            var group = new Group(cells[first].Color);
            for (var i = first; i < cells.Count; i++)
            {
                if (!grouped[i] && IsClose(cells[i].Color, group.Color))
                {
                    grouped[i] = true;
                    group.Positions.Add(cells[i].Position);
                }
            }

            groups.Add(group);
        }

        return groups;
    }

    private static bool IsClose(Color a, Color b) => IsClose(a.R, b.R) && IsClose(a.G, b.G) && IsClose(a.B, b.B);

    // A float difference of two tenths can come out a hair under a tenth (0.7 - 0.6 is 0.09999996), so the difference
    // is rounded well below a colour byte's step before it is held against the tolerance.
    private static bool IsClose(float a, float b) => Math.Round(Math.Abs((double)a - b), 5) < Math.Round((double)DIFF, 5);

    // A texture's rows count from the bottom of the picture, as the board's do.
    private static Color[] ReadPixels(Texture picture)
    {
        var pixels = new Color[picture.Width * picture.Height];
        var source = picture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = source[i];
        return pixels;
    }

    private static Color? SampleCell(Color[] pixels, int width, int height, float left, float bottom, float cellWidth, float cellHeight)
    {
        var colors = new List<Color>();
        for (var x = left; x < left + cellWidth; x += 1f)
        {
            for (var y = bottom; y < bottom + cellHeight; y += 1f)
            {
                var (px, py) = ((int)x, (int)y);
                if (px < width && py < height)
                    colors.Add(pixels[py * width + px]);
            }
        }

        return Median(colors);
    }

    private void ShowConverted(int columns, int rows)
    {
        var picture = new Texture(columns, rows) { IsSmooth = false, HasMipMaps = false };
        foreach (var group in Groups)
        {
            foreach (var position in group.Positions)
                picture.SetPixel(position.X, position.Y, group.Color);
        }

        _convertedSprite?.Destroy();
        _converted?.Destroy();
        _converted = picture;
        _convertedSprite = Sprite.FromTexture(picture, pivot: new Vector2(0.5f, 0.5f));
        View.SetConvertedSprite(_convertedSprite);
    }

    private void ReleasePictures()
    {
        _convertedSprite?.Destroy();
        _converted?.Destroy();
        _sourceSprite?.Destroy();
        _source?.Destroy();
        (_convertedSprite, _converted, _sourceSprite, _source) = (null, null, null, null);
    }

    /// <summary>Cells of one colour, and the diamond colour the developer gave them.</summary>
    public sealed class Group(Color color)
    {
        /// <summary>No diamond colour: the group is not assigned yet, and its cells stay holes.</summary>
        public const BlockType Unassigned = BlockType.None;

        public Color Color { get; } = color;

        public BlockType BlockType { get; set; } = Unassigned;

        public HashSet<Vector2Int> Positions { get; } = [];

        public bool IsAssigned => BlockType != Unassigned;
    }
}
