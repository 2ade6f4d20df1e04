namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A hotkey: a key that went down with exactly the given modifiers runs its action.</summary>
internal sealed class KeyHandler(Key keyCode, bool shift, bool ctrl, System.Action? action)
{
    private readonly Key _keyCode = keyCode;
    private readonly bool _shift = shift;
    private readonly bool _ctrl = ctrl;
    private readonly System.Action? _action = action;

    public bool IsMatch(bool shift, bool ctrl) => Input.GetKeyDown(_keyCode) && _shift == shift && _ctrl == ctrl;

    public void Execute() => _action?.Invoke();
}
