using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>
/// The row of trick buttons at the foot of a level. A window wide enough to hold them beside the HUD stands them in a
/// column there instead, and the board takes the height that the row leaves.
/// </summary>
internal sealed class TricksPanel : Component
{
    internal required ListView _trickButtons;

    /// <summary>The panel is shown only if these hold when the level opens.</summary>
    internal IReadOnlyList<IRequirement> _requirements = [];

    private TricksManager? _tricksManager;
    private IDisposable? _tapKeeping;

    [Inject(Optional = true)] private GameplayManager? _gameplay;

    private const float Lift = 110;
    private const float Spacing = 62;

    // The most buttons that the column is sized for.
    private const int ColumnLength = 4;

    internal required GridLayoutGroup _grid;

    private float _scale = 1;
    private bool _aside;

    /// <summary>Whether the buttons stand in a column beside the board.</summary>
    public bool IsColumn => _aside;

    public static Node Build()
    {
        var row = new Node("Tricks").Sized(Kit.CanvasWidth, TrickButton.Side).At(Anchor.LowerCenter, 0, Lift);
        var grid = row.Add(new GridLayoutGroup
        {
            Constraint = GridConstraint.FixedRowCount, ConstraintCount = 1,
            CellSize = new Vector2(TrickButton.Side), Spacing = new Vector2(Spacing),
            ChildAlignment = Anchor.MiddleCenter,
        });
        var list = row.AsList(TrickButton.Address);
        return row.Add(new TricksPanel { _trickButtons = list, _grid = grid });
    }

    /// <summary>Whether a HUD of this width and height, in a canvas this wide, leaves room for the tricks beside it.</summary>
    public static bool FitsAside(float canvasWidth, float hudWidth, float hudHeight) =>
        (canvasWidth - hudWidth) / 2 >= TrickButton.Side * BoardAreaFit.ScaleFor(hudHeight) + 2 * BoardAreaFit.EdgeMargin;

    /// <summary>Whether the level's tricks stand in a column beside the board, or will as soon as they are laid out.</summary>
    public static bool StandsBesideTheBoard() => Scene.FindAll<TricksPanel>().Any(panel => panel.Node.ActiveInHierarchy && panel.FitsAsideNow());

    private bool FitsAsideNow() => Node.Parent is { } hud && FitsAside(Node.GetInParent<Canvas>()?.Root?.Node.Width ?? hud.Width, hud.Width, hud.Height);

    public void RefreshTricks() => _trickButtons.Spawn([.. _tricksManager!.GetAvailableTricks()], DestroyToken).Forget();

    // On a short screen the row shrinks and sinks with the board's other rows, so that the board gets the height.
    protected override void LateUpdate()
    {
        if (Node.Parent is not { } hud)
            return;

        var scale = BoardAreaFit.ScaleFor(hud.Height);
        var canvas = Node.GetInParent<Canvas>()?.Root?.Node.Width ?? hud.Width;
        var aside = FitsAside(canvas, hud.Width, hud.Height);
        if (Mathf.Approximately(scale, _scale) && aside == _aside)
            return;

        (_scale, _aside) = (scale, aside);
        Node.Scaled(scale);
        _grid.Constraint = aside ? GridConstraint.FixedColumnCount : GridConstraint.FixedRowCount;
        if (aside)
        {
            // At the right edge of the window, the usual margin in, so that the board may reach out far beside it.
            var column = ColumnLength * TrickButton.Side + (ColumnLength - 1) * Spacing;
            Node.Sized(TrickButton.Side, column).At(Anchor.MiddleRight, (canvas - hud.Width) / 2 - BoardAreaFit.EdgeMargin, 0);
        }
        else
        {
            Node.Sized(Kit.CanvasWidth, TrickButton.Side).At(Anchor.LowerCenter, 0, Lift * scale);
        }
    }

    // A trick tapped in a short moment of input off, as the coins of a finished colour fly, is taken up once input is
    // back, on the board's terms: not while a button's way of paying has only just changed, for the tap was aimed at
    // the way that stood there before.
    protected override void OnEnable()
    {
        bool Keeps(Vector2 _) => _gameplay?.BoardView?.KeepsTaps == true && !IsAnySettling();
        _tapKeeping = EventSystem.Current.KeepTaps(new TapKeeping(Node, Keeps) { KeepsWhile = Keeps });
    }

    private bool IsAnySettling() => _trickButtons.ActiveInstances<TrickButton>().Exists(button => button.IsSettling);

    protected override void OnDisable()
    {
        _tapKeeping?.Dispose();
        _tapKeeping = null;
    }

    protected override void OnDestroy() => _tricksManager?.AvailableTricksChanged -= RefreshTricks;

    [Inject]
    private void Inject(TricksManager tricksManager, RequirementChecker checker)
    {
        if (!checker.Check(_requirements))
        {
            Node.SetActive(false);
            return;
        }

        _tricksManager = tricksManager;
        tricksManager.AvailableTricksChanged += RefreshTricks;
        RefreshTricks();
    }
}
