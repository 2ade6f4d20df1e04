namespace Game.CoreKernel.Gemlace.View;

/// <summary>Orders the renderers of one piece by its place, so that it draws over its neighbours to the left and above.</summary>
internal sealed class BlockOrderSorter : Component
{
    private const int BandSize = 5000;
    private const float ResortDistance = 0.01f;

    /// <summary>Costs nothing per frame; whoever moves the piece calls <see cref="Sort"/>.</summary>
    internal bool _isStatic;

    internal bool _startForeground;

    /// <summary>
    /// While on its own layer, at rest among the others, the piece's renderers keep their picture with theirs, so that
    /// a board's resting pieces are painted again only where one of them changes.
    /// </summary>
    internal bool _keepsPictureAtRest;
    internal string _layerName = BoardSorting.Pieces;
    internal string _foregroundLayerName = BoardSorting.Raised;
    internal string _uiLayerName = UISortingLayer.HUDForeground;
    internal BlockSortingLayer _sortingOrder;
    internal int _baseOrder;

    private Renderer[] _renderers = [];
    private int[] _renderersOrder = [];
    private List<(Renderer Renderer, string Layer)>? _attachedRenderers;
    private Vector2 _previousPosition;
    private int _baseOrderOverride;

    public bool IsStatic => _isStatic;

    /// <summary>Setting it does nothing while the piece is on the UI layer.</summary>
    public bool Foreground
    {
        get => ReferenceLayer == _foregroundLayerName;
        set
        {
            if (ReferenceLayer != _uiLayerName)
                SetSortingLayer(value ? _foregroundLayerName : _layerName);
        }
    }

    public BlockSortingLayer SortingLayer
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            BaseOrder = BandBase;
        }
    }

    public int BaseOrder
    {
        get => _baseOrderOverride;
        set
        {
            _baseOrderOverride = value;
            if (HasNode)
                Sort();
        }
    }

    private string ReferenceLayer => _renderers[0].SortingLayer;

    private int BandBase => _sortingOrder is >= BlockSortingLayer.Background and <= BlockSortingLayer.Overlay
        ? (_sortingOrder - BlockSortingLayer.Default) * BandSize
        : _baseOrder;

    public void SetDefaultSortingLayer() => SetSortingLayer(_layerName);

    public void SetForegroundSortingLayer() => SetSortingLayer(_foregroundLayerName);

    public void SetUiSortingLayer() => SetSortingLayer(_uiLayerName);

    /// <summary>Chooses the camera that sees the piece, and the effects on it.</summary>
    public void SetLayer(int layer) => Node.Layer = layer;

    public void Sort()
    {
        _previousPosition = Node.Position;
        SetOrders((int)(_previousPosition.X - _previousPosition.Y) + BaseOrder);
    }

    /// <summary>Gives each renderer the order that the template gave it.</summary>
    public void SetInitialOrder() => SetOrders(0);

    /// <summary>Keeps an effect on the piece's sorting layer until it is detached.</summary>
    public void Attach(Component target)
    {
        foreach (var renderer in target.Node.GetAllInChildren<Renderer>(includeInactive: true))
        {
            (_attachedRenderers ??= []).Add((renderer, renderer.SortingLayer));
            renderer.SortingLayer = ReferenceLayer;
        }
    }

    public void Detach(Component? target)
    {
        for (var i = (_attachedRenderers?.Count ?? 0) - 1; i >= 0; i--)
        {
            var (renderer, layer) = _attachedRenderers![i];
            if (renderer.IsAlive() && !(target.IsAlive() && renderer.Node.IsChildOf(target.Node)))
                continue;

            renderer.SortingLayer = layer;
            _attachedRenderers.RemoveAt(i);
        }
    }

    protected override void OnBuilt()
    {
        _renderers = [.. Node.GetAllInChildren<Renderer>(includeInactive: true)];
        _renderersOrder = Array.ConvertAll(_renderers, renderer => renderer.SortingOrder);
        Enabled = !_isStatic;
        BaseOrder = BandBase;
        Foreground = _startForeground;
    }

    protected override void Update()
    {
        if (Vector2.Distance(Node.Position, _previousPosition) > ResortDistance)
            Sort();
    }

    private void SetOrders(int offset)
    {
        for (var i = 0; i < _renderers.Length; i++)
            _renderers[i].SortingOrder = offset + _renderersOrder[i];
    }

    private void SetSortingLayer(string layer)
    {
        var keeps = _keepsPictureAtRest && layer == _layerName;
        foreach (var renderer in _renderers)
            (renderer.SortingLayer, renderer.KeepsPicture) = (layer, keeps);
        for (var i = 0; i < _attachedRenderers?.Count; i++)
            _attachedRenderers[i].Renderer.SortingLayer = layer;
    }
}
