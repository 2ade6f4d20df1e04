namespace Game.MiniGames.Digger;

/// <summary>The field: the grid, the objects hidden in it, the covers over them, and the currency that pays for a cell.</summary>
internal sealed class DiggerMainFieldPanelUI : Component
{
    public const string ActTrigger = "act";

    public static readonly AnimatorId ACT = ActTrigger;

    internal required Node _fieldRoot;
    internal required DiggerFieldObjectsPanelUI _gemsPanel;
    internal required DiggerFieldCellsPanelUI _cellsPanel;
    internal required Label _scoreText;
    internal required Animator _scoreAnimator;
    internal float _maxCellSize = 200;

    private DiggerModel? _model;
    private Action<DiggerFieldCellUI>? _cellClickCallback;

    /// <summary>As large as the panel lets the field be, up to the template's largest cell.</summary>
    public float CellSize { get; private set; }

    public DiggerFieldCellsPanelUI CellsPanel => _cellsPanel;

    public void Initialize(DiggerModel model, Action<DiggerFieldCellUI> callback)
    {
        if (_model is not null)
            Clear();

        (_model, _cellClickCallback) = (model, callback);
        var size = model.FieldSize;
        var room = Node.Size;
        CellSize = Math.Min(_maxCellSize, Math.Min(room.X / Math.Max(1, size.X), room.Y / Math.Max(1, size.Y)));
        _fieldRoot.Sized(CellSize * size.X, CellSize * size.Y);
        _gemsPanel.Initialize(model, CellSize);
        _cellsPanel.Initialize(model, CellSize, OnCellClicked);
        RefreshScore();
    }

    public void RefreshScore()
    {
        if (_model is not null)
            _scoreText.Text = _model.ItemScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void AnimateCurrencySpend() => _scoreAnimator.SetTrigger(ACT);

    public BaseDiggerFieldObjectUI? GetFieldObject(string? id) => _gemsPanel.GetObject(id);

    public void OnCellClicked(DiggerFieldCellUI cell) => _cellClickCallback?.Invoke(cell);

    public void Clear()
    {
        _gemsPanel.Clear();
        _cellsPanel.Clear();
        _model = null;
    }

    // The cells are sized once, for the panel as it was; a window made smaller since then shrinks the field with it.
    protected override void LateUpdate()
    {
        var (room, field) = (Node.Size, _fieldRoot.Size);
        var scale = field.X <= 0 || field.Y <= 0 ? 1 : Math.Min(1, Math.Min(room.X / field.X, room.Y / field.Y));
        if (Math.Abs(_fieldRoot.LocalScale.X - scale) > 0.001f)
            _fieldRoot.LocalScale = new Vector2(scale);
    }
}
