namespace Game.CoreKernel.Gemlace.LevelEditor;

internal sealed partial class RulerItem
{
    public const string Address = "leveleditor/RulerItem";
    private const int Step = 5;
    private const float NumberWidth = 1.2f;
    private const float NumberHeight = 0.6f;

    private static readonly TextStyle PastTheEdge = Ink.White with { Fill = Ink.White.Fill.WithAlpha(0.45f), Outline = Ink.White.Outline.WithAlpha(0.3f) };

    // Laid out along y for a ruler of rows, left of the board; the states turn it along x and mirror it to the far
    // side. The left and bottom rulers stand half a cell off the board, the right and top ones on its edge, so the
    // mirrored states carry their ticks and numbers that half cell further out.
    [Template(Address)]
    private static Node Build()
    {
        var marks = new List<Node>();
        var ticks = new Node("Ticks");
        for (var i = 0; i < Step; i++)
        {
            var tick = new Node("Mark").At(-0.1f, i + 0.5f).Add(new SpriteRenderer
            {
                Sprite = Art.Get("leveleditor/art/ruler-mark"),
                DrawMode = SpriteDrawMode.Sliced,
                Size = new Vector2(i == Step - 1 ? 0.5f : 0.25f, 0.08f),
            });
            marks.Add(tick.Node);
            ticks.With(tick.Node);
        }

        var text = new Node("Number").Add(new Label { FontSize = 0.42f, Style = Ink.White, AutoSize = true, Wrap = false });
        text.Node.Sized(NumberWidth, NumberHeight);
        var number = new Node("Number place", text.Node);
        number.Add(new StateTransitionTransform
        {
            Default = At(-0.6f, Step - 0.5f),
            [Inverted] = At(1.1f, Step - 0.5f),
            [Rotated] = At(Step - 0.5f, -0.45f),
            [RotatedInverted] = At(Step - 0.5f, 0.95f),
        });
        ticks.Add(new StateTransitionTransform
        {
            Default = Turned(0),
            [Inverted] = Turned(0) with { LocalPosition = new Vector2(0.7f, 0) },
            [Rotated] = Turned(-90),
            [RotatedInverted] = Turned(-90) with { LocalPosition = new Vector2(0, 0.3f) },
        });
        var root = new Node("RulerItem", ticks, number);
        root.Add(new SortingGroup { SortingLayer = BoardSortingLayer, SortingOrder = 50 });
        var states = root.WithStates(Default, Inverted, Rotated, RotatedInverted);
        return root.Add(new RulerItem { _marks = marks, _stateViewContainer = states, _text = text });

        static StateTransitionTransformData At(float x, float y) => new(0) { LocalPosition = new Vector2(x, y) };

        static StateTransitionTransformData Turned(float rotation) => new(0) { LocalRotation = rotation };
    }

    private const string BoardSortingLayer = "GameplayForeground";
}
