namespace Core.UISolution;

/// <summary>Shows a dropdown's list of choices while it is open, as tall as its choices up to a limit.</summary>
internal sealed class DropdownPopup : Component
{
    internal required Dropdown _dropdown;
    internal required Node _viewport;
    internal required float _mostHeight;
    internal required float _rowHeight;

    protected override void LateUpdate()
    {
        var open = _dropdown.IsOpen;
        if (_viewport.ActiveSelf != open)
            _viewport.SetActive(open);
        if (open)
            _viewport.Height = MathF.Min(_mostHeight, _dropdown.Options.Count * _rowHeight + 16);
    }
}
