using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// The modifier keys that change a stroke (Shift, or Command, removes; Ctrl keeps existing diamonds) and the editor's
/// hotkeys: Ctrl+Z undoes, Ctrl+X redoes. At most one hotkey runs a frame, and only with its exact modifiers.
/// </summary>
internal sealed class EditorInputController(IUndoManager undoManager) : IInitializable, ITickable
{
    private readonly List<KeyHandler> _keyHandlers = [];

    public static bool ShiftPressed => Input.GetKey(Key.Shift) || Input.GetKey(Key.Command);

    public static bool CtrlPressed => Input.GetKey(Key.Control);

    public void Initialize()
    {
        AddHotkey(Key.Z, undoManager.Undo, shift: false, ctrl: true);
        AddHotkey(Key.X, undoManager.Redo, shift: false, ctrl: true);
    }

    public void AddHotkey(Key keyCode, System.Action action, bool shift, bool ctrl) => _keyHandlers.Add(new KeyHandler(keyCode, shift, ctrl, action));

    public void Tick()
    {
        var (shift, ctrl) = (ShiftPressed, CtrlPressed);
        foreach (var handler in _keyHandlers)
        {
            if (!handler.IsMatch(shift, ctrl))
                continue;

            handler.Execute();
            return;
        }
    }
}
