using Game.CoreKernel.Gemlace.Mechanics.BlockedArea;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A blocked area's lid with the colour that opens it and how many of that colour are left to place.</summary>
internal sealed partial class BlockedAreaEditorView : EditorMechanicView
{
    internal required Node _targetTransform;
    internal required SpriteRenderer _targetIcon;
    internal required Label _remainingCount;

    // The marker (lock, colour and count) is about this many cells tall at its own size.
    private const float MarkerCells = 2.5f;
    private const float MostMarkerScale = 3;

    [Inject] public LevelEditorSettings EditorSettings { get; set; } = null!;

    protected override void OnSetup()
    {
        base.OnSetup();
        if (Mechanic is not Mechanics.BlockedArea.Configs.BlockedAreaMechanicConfig area)
            return;

        _targetIcon.Sprite = EditorSettings.GetBlockConfig(area.RequiredBlockType)?.Sprite;
        _remainingCount.Text = BoardConfig is null ? "" : BlockedAreaRemainingCountCalculator.Calculate(BoardConfig, area).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var c = Cell;
        _targetTransform.LocalPosition = new Vector2(c.X * area.Size.X / 2 - c.X / 2, c.Y * area.Size.Y / 2 - c.Y / 2);

        // A large lid gets a larger marker, which still fits within its narrower side.
        _targetTransform.LocalScale = new Vector2(Math.Clamp(Math.Min(area.Size.X, area.Size.Y) / MarkerCells, 1, MostMarkerScale));
    }
}
