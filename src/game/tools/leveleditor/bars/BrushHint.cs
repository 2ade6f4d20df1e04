namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A word atop the bottom bar on why the last stroke changed nothing, which goes after a few seconds.</summary>
internal sealed class BrushHint : Component
{
    private const float ShownSeconds = 5;

    internal required Label _text;

    private float _left;

    public string Text => _text.Text;

    /// <summary>The card came or went, and with it the room it takes from the board.</summary>
    public event System.Action? Toggled;

    public void Show(string text)
    {
        _text.Text = text;
        _left = ShownSeconds;
        Toggle(true);
    }

    public void Hide() => Toggle(false);

    private void Toggle(bool shown)
    {
        if (Node.ActiveSelf == shown)
            return;

        Node.SetActive(shown);
        Toggled?.Invoke();
    }

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0)
            Hide();
    }

    /// <summary>
    /// A cream card across most of its parent's width, first in its column: above the bar's strips, in room of its own,
    /// so that the board, which fits the room the bars leave, is never under it.
    /// </summary>
    public static BrushHint Build(Node parent)
    {
        const float height = 150, gap = 12;
        var text = Kit.Text(default, 44, Core.UISolution.EditorStyles.Text, wrap: true).Stretch(30, 10, 30, 10);
        text.Node.Named("brush-hint-text");
        var card = Kit.Shape(Palette.Sand, 1200, height, 40);
        (card.Outline, card.OutlineWidth) = (Palette.Tan, 6);
        card.Node.Named("brush-hint-card").With(text.Node).At(Anchor.MiddleCenter);
        var node = new Node("brush-hint", card.Node).Preferred(height: height + 2 * gap).AtLeast(height: height + 2 * gap);
        parent.With(node);
        node.SiblingIndex = 0;
        var hint = node.Add(new BrushHint { _text = text });
        node.SetActive(false);
        return hint;
    }
}
