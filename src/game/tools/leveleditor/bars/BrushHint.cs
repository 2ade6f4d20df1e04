namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A word above the bottom bar on why the last stroke changed nothing, which goes after a few seconds.</summary>
internal sealed class BrushHint : Component
{
    private const float ShownSeconds = 5;

    internal required Label _text;

    private float _left;

    public string Text => _text.Text;

    public void Show(string text)
    {
        _text.Text = text;
        _left = ShownSeconds;
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0)
            Hide();
    }

    /// <summary>A cream card standing on the top edge of its parent, across most of its width.</summary>
    public static BrushHint Build(Node parent)
    {
        const float height = 150;
        var text = Kit.Text(default, 44, Core.UISolution.EditorStyles.Text, wrap: true).Stretch(30, 10, 30, 10);
        text.Node.Named("brush-hint-text");
        var card = Kit.Shape(Palette.Sand, 1200, height, 40);
        (card.Outline, card.OutlineWidth) = (Palette.Tan, 6);
        var node = card.Node.Named("brush-hint").With(text.Node).IgnoreLayout();
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0));
        node.AnchoredPosition = new Vector2(0, 12);
        parent.With(node);
        var hint = node.Add(new BrushHint { _text = text });
        node.SetActive(false);
        return hint;
    }
}
