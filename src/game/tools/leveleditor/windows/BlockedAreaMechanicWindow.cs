/*
 * Edits one lid through fields that are only a working copy. BeforeShow copies the lid from
 * Model.Data into them, and runs again when another lid is shown while the window is open. Nothing
 * reaches the lid while typing: Save reads the fields, falls back to the lid's own values where a
 * choice is empty, and hands one action to the undo manager.
 */
using System.Globalization;
using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A lid's size, the colour it asks for and its segment; "Save" records the change as one step.</summary>
internal sealed class BlockedAreaMechanicWindow : MechanicEditorWindow<BlockedAreaMechanicWindowModel>
{
    private readonly IntegerField _sizeX;
    private readonly IntegerField _sizeY;
    private readonly BlockSpriteDropdown _requiredBlockType;
    private readonly Dropdown _segmentIndex;

    public BlockedAreaMechanicWindow(Node root) : base(root)
    {
        SetTitle("Blocked Area");
        _sizeX = Body.Add("Size X:", 0, null);
        _sizeY = Body.Add("Size Y:", 0, null);
        _requiredBlockType = new BlockSpriteDropdown("Required block:");
        Body.With(_requiredBlockType.Root);
        _segmentIndex = Body.AddDropdown("Segment index:", null);
        Body.AddDefButton("Save", Save);
    }

    [Inject] public IUndoManager UndoManager { get; set; } = null!;

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    [Inject] public LevelEditorSettings EditorSettings { get; set; } = null!;

    protected override void BeforeShow()
    {
        if (Model?.Data is not { } lid)
            return;

        var model = LevelEditor.Model;
        var choices = model.GetEnabledBlocks().Distinct().Order().ToList();
        _requiredBlockType.SetChoices(choices, type => EditorSettings.GetBlockConfig(type)?.Sprite, lid.RequiredBlockType);
        // Offers 0 up to the segment count, plus the lid's own index even if it lies outside that
        // range: with 2 segments and index 5 the list is 0, 1, 2, 5. Sorting happens on numbers,
        // before they become text, so 10 follows 9.
        var segments = Enumerable.Range(0, model.Segments.Count + 1).Append(lid.SegmentIndex).Distinct().Order()
            .Select(static index => index.ToString(CultureInfo.InvariantCulture)).ToList();
        _segmentIndex.SetOptions(segments);
        _sizeX.SetValueWithoutNotify(lid.Size.X);
        _sizeY.SetValueWithoutNotify(lid.Size.Y);
        _segmentIndex.SetValueWithoutNotify(segments.IndexOf(lid.SegmentIndex.ToString(CultureInfo.InvariantCulture)));
    }

    private void Save()
    {
        if (Model?.Data is not { } lid)
            return;

        // None counts as no choice made, so the lid keeps its colour.
        var required = _requiredBlockType.Value == BlockType.None ? lid.RequiredBlockType : _requiredBlockType.Value;
        var segment = int.TryParse(_segmentIndex.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : lid.SegmentIndex;
        // Sizes below 1 are raised to 1 and a negative segment to 0.
        UndoManager.AddAction(UndoManager.CreateAction<EditBlockedAreaMechanicAction>(
            lid, Math.Max(1, _sizeX.Value), Math.Max(1, _sizeY.Value), required, Math.Max(0, segment)));
    }
}
