namespace Core.UI;

/// <summary>
/// Letters an amount on cream by the size it is drawn at: white in a brown outline while it is large enough for the
/// white to show, plain brown once a crowded row or a small card draws it small, where the
/// outline closes the white up and the number reads as a smudge.
/// </summary>
internal sealed class CreamLettering : Component
{
    /// <summary>The drawn size, in canvas units, from which an amount on cream is white in its outline.</summary>
    public const float WhiteFrom = 72;

    private Label? _label;

    /// <summary>
    /// The size a label is drawn at, in units of the canvas it stands on, as its own view draws it: the scale that fits
    /// a whole window to the screen or pops it in does not count, so that a number keeps one look at any window size.
    /// </summary>
    public static float DrawnSize(Label label) => label.FittedFontSize * WholeScale.Within(label.Node);

    public static TextStyle StyleFor(float drawnSize) => drawnSize >= WhiteFrom ? Ink.WhiteOnCream : Ink.Brown;

    protected override void LateUpdate()
    {
        if ((_label ??= Node.Get<Label>()) is not { Node.ActiveInHierarchy: true } label || label.PlainText.Length == 0)
            return;

        var style = StyleFor(DrawnSize(label));
        if (!ReferenceEquals(label.Style, style))
            label.Style = style;
    }
}
