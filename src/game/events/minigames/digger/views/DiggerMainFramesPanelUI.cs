/*
 * Lays out the showcase from the model's frames and ornaments, all on one grid whose cell size is
 * fitted to the panel. Initialize clears an earlier showcase, computes the cell size and then
 * builds the views, which are placed from the root's upper left corner. Frames are kept by key for
 * GetFrame, and ornaments in a list that serves naming and clearing.
 */
namespace Game.MiniGames.Digger;

/// <summary>The showcase: a frame for each gem of the stage, and the ornaments between them.</summary>
internal sealed class DiggerMainFramesPanelUI : Component
{
    internal required Node _root;
    internal required Template _frameTemplate;
    internal required Template _decorTemplate;
    internal Position2Int _minFieldSize = new(16, 5);

    private readonly Dictionary<string, DiggerMainFrameUI> _frames = [];
    private readonly List<DiggerMainDecorUI> _decors = [];
    private DiggerModel? _model;

    public float CellSize { get; private set; }

    public void Initialize(DiggerModel model)
    {
        if (_model is not null)
            Clear();

        // Set after Clear, which nulls the model, and before InitializeFieldSize, which reads the
        // grid from it.
        _model = model;
        InitializeFieldSize();
        var grid = model.GetFramesSize();
        var s = CellSize;
        foreach (var frame in model.GetFrames())
        {
            var gem = model.Config.Balance.GetGem(frame.ObjId);
            var angle = gem is null || frame.Size == gem.Size ? 0f : 90f;
            // A wide frame in the left half gets a further half turn. On a grid 8 wide, a 1x2 gem
            // in a 2x1 frame is turned 270 degrees at x 0 but 90 at x 5; a gem that is 2x1 itself
            // is turned 180 at x 0.
            if (frame.Size.X > frame.Size.Y && frame.Position.X < grid.X / 2)
                angle += 180;

            var view = _frameTemplate.Instantiate<DiggerMainFrameUI>(_root);
            view.Initialize(gem?.FrameSprite, gem?.Sprite, s * frame.Size.X, s * frame.Size.Y, angle, frame.IsUnlocked);
            view.Node.Name = "frame_" + frame.Key;
            view.Node.AnchoredPosition = new Vector2(s * frame.Position.X, -s * frame.Position.Y);
            _frames[frame.Key] = view;
        }

        foreach (var decor in model.GetDecors())
        {
            var view = _decorTemplate.Instantiate<DiggerMainDecorUI>(_root);
            view.Initialize(decor.Sprite, s * decor.Size.X, s * decor.Size.Y, DiggerMainDecorUI.AngleOf(decor.Angle));
            // The count is read before the view is added, so the names start at decor_0.
            view.Node.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "decor_{0}", _decors.Count);
            view.Node.AnchoredPosition = new Vector2(s * decor.FramePosition.X, -s * decor.FramePosition.Y);
            _decors.Add(view);
        }
    }

    public DiggerMainFrameUI? GetFrame(string? key) => string.IsNullOrEmpty(key) ? null : _frames.GetValueOrDefault(key);

    public void Clear()
    {
        foreach (var view in _frames.Values.Select(frame => frame.Node).Concat(_decors.Select(decor => decor.Node)))
        {
            view.SetActive(false);
            view.Destroy();
        }

        _frames.Clear();
        _decors.Clear();
        _model = null;
    }

    /// <summary>A small showcase is drawn at the scale of the template's smallest grid, so its frames keep one size.</summary>
    public void InitializeFieldSize()
    {
        var grid = _model?.GetFramesSize() ?? Position2Int.Zero;
        var room = Node.Size;
        // With a smallest grid of 16x5 and a room of 1600x500, a 10x4 grid still gets cells of 100
        // and a root of 1000x400, while a 20x5 grid gets cells of 80. The smallest grid also keeps
        // the divisors above zero when there is no model and the grid is zero.
        CellSize = Math.Min(room.X / Math.Max(_minFieldSize.X, grid.X), room.Y / Math.Max(_minFieldSize.Y, grid.Y));
        _root.Sized(CellSize * grid.X, CellSize * grid.Y);
    }
}
