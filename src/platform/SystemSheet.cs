namespace Gemlace.Platform;

/// <summary>
/// What a stand-in puts on screen: above the whole game, with input of its own, and plainer than the game's windows.
/// Lengths are those of a canvas 1440 wide.
/// </summary>
public static class SystemSheet
{
    public const int SortingOrder = 20_000;

    public static readonly Color Ink = Color.Hex(0x2a1563);
    public static readonly Color Accent = Color.Hex(0x2a86f0);
    public static readonly Color Quiet = Color.Hex(0x8a84a8);

    private const float CardWidth = 1200;
    private const float CardInset = 80;

    /// <summary>Covers the screen until the node that it answers is destroyed. The back key runs <paramref name="onBack"/>.</summary>
    public static Node Open(string name, Node content, Action? onBack = null)
    {
        var root = new Node(name, new Node("Dimming").Stretch().Add(new Image { Color = Color.Hex(0x140838).WithAlpha(0.8f) }), content);
        root.Add(new Canvas { SortingLayer = SortingLayers.Names[^1], SortingOrder = SortingOrder });
        root.Add<CanvasScaler>();
        root.Add<ModalInput>();
        if (onBack is not null)
            root.Add(new SheetBackKey(onBack));
        Scene.Add(root);
        return root;
    }

    /// <summary>A white card that grows with its column of rows.</summary>
    public static Node Card(params ReadOnlySpan<Node> rows)
    {
        var column = new Node("Content", rows).AsColumn(44).Preferred(CardWidth - 2 * CardInset);
        var card = new Node("Card", column).Sized(CardWidth, 0).AsColumn(padding: new Padding(CardInset, CardInset))
            .FitContent(width: false);
        card.Add(new Box { Fill = Color.White, Radius = 64 });
        return card;
    }

    public static Label Text(string text, float size, TextStyle? style = null) => new Node("Text").Add(new Label
    {
        Text = text, FontSize = size, AutoSize = true, Style = style ?? TextStyle.Flat(Ink),
    });

    /// <summary>A pill, named after its caption.</summary>
    public static Button Button(string caption, Color fill, Action onClick, float width = 860, float height = 150)
    {
        var node = new Node(caption, Text(caption, height * 0.44f, TextStyle.Flat(Color.White)).Stretch(30, 0, 30, 6))
            .Sized(width, height);
        var face = node.Add(new Box { Fill = fill, Radius = height });
        var button = node.Add<Button>();
        button.Clicked += onClick;
        button.StateChanged += state => face.Color = Color.White.WithAlpha(state is ControlState.Hovered or ControlState.Pressed ? 0.85f : 1);
        return button;
    }
}
