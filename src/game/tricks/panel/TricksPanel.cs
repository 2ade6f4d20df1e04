using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>The row of trick buttons at the foot of a level.</summary>
internal sealed class TricksPanel : Component
{
    internal required ListView _trickButtons;

    /// <summary>The panel is shown only if these hold when the level opens.</summary>
    internal IReadOnlyList<IRequirement> _requirements = [];

    private TricksManager? _tricksManager;

    private const float Lift = 110;

    private float _scale = 1;

    public static Node Build()
    {
        var row = new Node("Tricks").AsRow(62).Sized(Kit.CanvasWidth, TrickButton.Side).At(Anchor.LowerCenter, 0, Lift);
        var list = row.AsList(TrickButton.Address);
        return row.Add(new TricksPanel { _trickButtons = list });
    }

    public void RefreshTricks() => _trickButtons.Spawn([.. _tricksManager!.GetAvailableTricks()], DestroyToken).Forget();

    // On a short screen the row shrinks and sinks with the board's other rows, so that the board gets the height.
    protected override void LateUpdate()
    {
        var scale = BoardAreaFit.ScaleFor(Node.Parent?.Height ?? 0);
        if (Mathf.Approximately(scale, _scale))
            return;

        _scale = scale;
        Node.Scaled(scale).AnchoredPosition = Node.AnchoredPosition with { Y = Lift * scale };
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
