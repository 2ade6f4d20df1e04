namespace Core.UI;

/// <summary>
/// Letters an amount on cream by the size it is drawn at: white in a brown outline while it is large enough for the
/// white to show, plain brown once a crowded row, a small card or a window scaled to fit draws it small, where the
/// outline closes the white up and the number reads as a smudge.
/// </summary>
internal sealed class CreamLettering : Component
{
    /// <summary>The drawn size, in canvas units, from which an amount on cream is white in its outline.</summary>
    public const float WhiteFrom = 72;

    private Label? _label;

    /// <summary>The size a label is drawn at, in units of the canvas it stands on.</summary>
    public static float DrawnSize(Label label) =>
        label.Node.GetInParent<Canvas>()?.Root is { HasNode: true } canvas
            ? label.FittedFontSize * label.Node.LossyScale.Y / Math.Max(canvas.Node.LossyScale.Y, float.Epsilon)
            : label.FittedFontSize;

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
