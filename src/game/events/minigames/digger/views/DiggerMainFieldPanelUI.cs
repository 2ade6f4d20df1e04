namespace Game.MiniGames.Digger;

/// <summary>The field: the grid, the objects hidden in it, the covers over them, and the currency that pays for a cell.</summary>
internal sealed class DiggerMainFieldPanelUI : Component
{
    internal required Node _fieldRoot;
    internal required DiggerFieldObjectsPanelUI _objectsPanel;
    internal required DiggerFieldCellsPanelUI _cellsPanel;
    internal required Label _score;
    internal required Node _scoreIcon;
    internal float _maxCellSize = 200;

    private DiggerModel? _model;
    private Action<DiggerCellUI>? _callback;

    public float CellSize { get; private set; }

    public DiggerFieldCellsPanelUI CellsPanel => _cellsPanel;

    public void Initialize(DiggerModel model, Action<DiggerCellUI> callback)
    {
        if (_model is not null)
            Clear();

        (_model, _callback) = (model, callback);
        var size = model.FieldSize;
        var room = Node.Size;
        CellSize = Math.Min(_maxCellSize, Math.Min(room.X / Math.Max(1, size.X), room.Y / Math.Max(1, size.Y)));
        _fieldRoot.Sized(CellSize * size.X, CellSize * size.Y);
        _objectsPanel.Initialize(model, CellSize);
        _cellsPanel.Initialize(model, CellSize, OnCellClicked);
        RefreshScore();
    }

    public void RefreshScore()
    {
        if (_model is not null)
            _score.Text = _model.ItemScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void AnimateCurrencySpend()
    {
        RefreshScore();
        Tweens.Kill(_scoreIcon, complete: true);
        _scoreIcon.PunchScale(0.25f, 0.3f);
    }

    public DiggerFieldObjectUI? GetFieldObject(string? id) => _objectsPanel.Get(id);

    public void Clear()
    {
        _objectsPanel.Clear();
        _cellsPanel.Clear();
        _model = null;
    }

    private void OnCellClicked(DiggerCellUI cell) => _callback?.Invoke(cell);
}
