/*
 * Lays out a label and a row holding an arrow, a number field and another arrow, all under the
 * given root. The number is kept in the field alone, and Value and Step both work on it there.
 */
using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A labelled whole number with arrows either side; an edit or an arrow reports the new value.</summary>
internal sealed class EditorIntegerField
{
    private readonly IntegerField _count;
    private readonly Action<int>? _onValueChanged;

    public EditorIntegerField(Node root, string label, Action<int>? onValueChanged)
    {
        _onValueChanged = onValueChanged;
        root.AddLabel(label);
        var row = root.AddEmpty("integer-field").AddToClassList("navbar");
        var left = row.AddDefButton(() => Step(-1));
        left.Node.WithClass("toolbar-button");
        left.SetIcon(Core.UISolution.Icons.ARROW_LEFT);
        _count = row.Add(0, value => _onValueChanged?.Invoke(value));
        var right = row.AddDefButton(() => Step(+1));
        right.Node.WithClass("toolbar-button");
        right.SetIcon(Core.UISolution.Icons.ARROW_RIGHT);
    }

    public int Value
    {
        get => _count.Value;
        set => _count.Value = value;
    }

    /// <summary>
    /// Adds to the present value, so -1 on 5 gives 4; no lower or upper limit is applied here.
    /// </summary>
    public void Step(int step) => _count.Value += step;
}
