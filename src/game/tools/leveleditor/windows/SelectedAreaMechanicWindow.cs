/*
 * Edits one timed area through fields that hold a working copy. BeforeShow fills them from
 * Model.Data each time an area is shown, and the area itself is left alone while typing. Save
 * gathers all five values into a single action for the undo manager, so one undo covers them
 * together.
 */
using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A timed area's time, size, timer position and reward; "Save" records the change as one step.</summary>
internal sealed class SelectedAreaMechanicWindow : MechanicEditorWindow<SelectedAreaMechanicWindowModel>
{
    private readonly IntegerField _duration;
    private readonly IntegerField _sizeX;
    private readonly IntegerField _sizeY;
    private readonly Toggle _timerPosition;
    private readonly Dropdown _rewards;

    public SelectedAreaMechanicWindow(Node root) : base(root)
    {
        SetTitle("Selected Area");
        _duration = Body.Add("Duration:", 0, null);
        _sizeX = Body.Add("Size X:", 0, null);
        _sizeY = Body.Add("Size Y:", 0, null);
        _timerPosition = Body.Add("Timer at bottom:", false, null);
        _rewards = Body.Add("Reward:", null, [.. Enum.GetNames<SelectedAreaReward>()], null);
        Body.AddDefButton("Save", Save);
    }

    [Inject] public IUndoManager UndoManager { get; set; } = null!;

    public IntegerField Duration => _duration;

    protected override void BeforeShow()
    {
        if (Model?.Data is not { } area)
            return;

        _duration.SetValueWithoutNotify(area.Duration);
        _sizeX.SetValueWithoutNotify(area.Size.X);
        _sizeY.SetValueWithoutNotify(area.Size.Y);
        _timerPosition.SetWithoutNotify(area.IsTimerBottom);
        // Found by name, as the options are the enum's names; the position in the list need not
        // equal the enum's number.
        _rewards.SetValueWithoutNotify(_rewards.Options.ToList().IndexOf(area.Reward.ToString()));
    }

    private void Save()
    {
        if (Model?.Data is not { } area)
            return;

        // Text that doesn't parse, such as an empty choice, keeps the area's present reward.
        var reward = Enum.TryParse<SelectedAreaReward>(_rewards.Text, out var parsed) ? parsed : area.Reward;
        UndoManager.AddAction(UndoManager.CreateAction<SelectedAreaMechanicAction>(
            area, _duration.Value, _sizeX.Value, _sizeY.Value, _timerPosition.IsOn, reward));
    }
}
