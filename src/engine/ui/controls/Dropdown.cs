namespace Gemlace.Engine;

/// <summary>
/// A button that shows one of several choices and, clicked, opens the list of them under <see cref="List"/>. Picking one
/// closes the list. No choice at all is index -1.
/// </summary>
public sealed class Dropdown : Button
{
    private List<string> _options = [];

    public required Label Caption { get; init; }

    /// <summary>Shown while the list is open, and holds a row for each choice then.</summary>
    public required Node List { get; init; }

    /// <summary>Makes a choice's row: a node with a <see cref="Button"/>, and a <see cref="Label"/> at or below it for the text.</summary>
    public required Func<Node> MakeOption { get; init; }

    public IReadOnlyList<string> Options => _options;

    public int Index { get; private set; } = -1;

    public string Text => Index >= 0 && Index < _options.Count ? _options[Index] : "";

    public bool IsOpen => List.ActiveSelf;

    /// <summary>Raised when the player or code changes the choice, with its index and text.</summary>
    public event Action<int, string>? ValueChanged;

    /// <summary>Changes the choice and tells of it; -1 clears it.</summary>
    public int Value
    {
        get => Index;
        set
        {
            var index = Clamp(value);
            if (index == Index)
                return;

            SetValueWithoutNotify(index);
            ValueChanged?.Invoke(Index, Text);
        }
    }

    /// <summary>A choice that no longer exists is cleared.</summary>
    public void SetOptions(IEnumerable<string> options)
    {
        _options = [.. options];
        SetValueWithoutNotify(Index < _options.Count ? Index : -1);
        if (IsOpen)
            Open();
    }

    public void SetValueWithoutNotify(int index)
    {
        Index = Clamp(index);
        Caption.Text = Text;
    }

    public void Close() => List.SetActive(false);

    protected override void OnBuilt()
    {
        Caption.Text = Text;
        Close();
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        if (IsOpen)
            Close();
        else
            Open();
    }

    private int Clamp(int index) => index >= 0 && index < _options.Count ? index : -1;

    private void Open()
    {
        List.DestroyChildren();
        for (var i = 0; i < _options.Count; i++)
        {
            var (index, row) = (i, MakeOption());
            row.GetInChildren<Label>(includeInactive: true)?.Text = _options[i];
            row.Require<Button>().Clicked += () =>
            {
                Close();
                Value = index;
            };
            List.With(row);
        }

        List.SetActive(true);
    }
}
