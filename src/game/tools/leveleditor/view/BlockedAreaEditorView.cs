using Game.CoreKernel.Gemlace.Mechanics.BlockedArea;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A blocked area's lid with the colour that opens it and how many of that colour are left to place.</summary>
internal sealed partial class BlockedAreaEditorView : EditorMechanicView
{
    internal required Node _targetTransform;
    internal required SpriteRenderer _targetIcon;
    internal required Label _remainingCount;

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
    }
}
