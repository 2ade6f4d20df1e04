namespace Core.UI;

// Grounds to put things on.
internal static partial class Kit
{
    /// <summary>The purple ground of a whole screen. It takes the pointer.</summary>
    public static Node Backdrop() => new Node("Backdrop").Stretch().Add<Backdrop>();

    /// <summary>A raised shape: a card, a plate, a bar.</summary>
    public static Slab Card(Tone tone, float width, float height, float radius = 44) =>
        new Node("Card").Sized(width, height).Add(new Slab { Tone = tone, Radius = radius, HasGloss = false });

    /// <summary>A cream sheet that stands on the backdrop by itself.</summary>
    public static Slab Panel(float width, float height) => Card(Tone.Cream, width, height, 64);

    /// <summary>
    /// Lays the cream sheet in a pink frame of hints and notices under a node that sizes itself by what it holds, so
    /// that the ground grows with it. It lets the pointer through.
    /// </summary>
    public static Node NoteGround(this Node card)
    {
        var sheet = Shape(Tone.Cream.Top, 0, 0, 48).Stretch(16).IgnoreLayout();
        sheet.BottomFill = Tone.Cream.Bottom;
        card.With(sheet);
        sheet.Node.SiblingIndex = 0;
        return card.Add(new Slab { Tone = Tone.Pink, Radius = 62, HasGloss = false, RaycastTarget = false });
    }

    /// <summary>The plate of a notice: its words in brown on the note's ground, never wider than the given width.</summary>
    public static Node NotePlate(Label text, float maxWidth)
    {
        var plate = new Node("Plate", text.Node).AsColumn(padding: new Padding(76, 50)).FitContent().NoteGround();
        plate.Add(new LayoutElementConstraint { maxWidth = maxWidth });
        return plate;
    }

    /// <summary>A flat rounded shape.</summary>
    public static Box Shape(Color fill, float width, float height, float radius = 36) =>
        new Node("Shape").Sized(width, height).Add(new Box { Fill = fill, Radius = radius, RaycastTarget = false });

    /// <summary>A hollow in cream, to set a row or a picture in.</summary>
    public static Box Well(float width, float height) => Shape(Palette.Sand, width, height, 44);

    /// <summary>The dark capsule behind a counter or a timer.</summary>
    public static Box Pill(float width, float height = 92) => Shape(Palette.Ink, width, height, height);

    /// <summary>A golden picture frame around its content.</summary>
    public static Node Frame(float side, Node content)
    {
        var frame = Shape(Tone.Gold.Top, side, side);
        (frame.BottomFill, frame.Outline, frame.OutlineWidth) = (Tone.Gold.Bottom, Tone.Gold.Edge, 8);
        return frame.With(Shape(Palette.Ink, 0, 0, 14).Stretch(28).With(content.Stretch(4)));
    }

    /// <summary>A dialog's drawing, afloat on sunbeams in a hollow of the dialog's width.</summary>
    public static Node Showcase(Sprite drawing, float height = 540, float width = UI.DialogFrame.ContentWidth) =>
        Showcase(Picture(drawing, width * 0.8f, height * 0.88f).Node.Playing(node => Motion.Bob(node, 10)), height, width);

    /// <summary>
    /// A dialog's drawing that fills a tile of its own, such as an event's emblem, on the same sunbeams: set in a
    /// golden frame with rounded corners, as a won picture is, so that the tile's own edge goes under the frame.
    /// </summary>
    public static Node TileShowcase(Sprite drawing, float height = 540, float width = UI.DialogFrame.ContentWidth)
    {
        const float rim = 28;
        var room = new Vector2(width * 0.8f, height * 0.88f);
        var aspect = drawing.Size.Y > 0 ? drawing.Size.X / drawing.Size.Y : 1;
        var size = room.X / room.Y > aspect ? new Vector2(room.Y * aspect, room.Y) : new Vector2(room.X, room.X / aspect);
        var inner = size - new Vector2(2 * rim);

        // The drawing reaches a little past the opening on every side, and the opening's corners are as round as a
        // tile's own, so that its outline and corners lie under the rim.
        var opening = 0.15f * inner.X;
        var frame = Shape(Tone.Gold.Top, size.X, size.Y, opening + rim);
        (frame.BottomFill, frame.Outline, frame.OutlineWidth) = (Tone.Gold.Bottom, Tone.Gold.Edge, 8);
        frame.Node.Named("Tile frame");
        var bleed = inner * 0.05f;
        var art = new Node("Drawing").Stretch(-bleed.X, -bleed.Y, -bleed.X, -bleed.Y)
            .Add(new Image { Sprite = drawing, PreserveAspect = false, RaycastTarget = false, DrawsWithoutSprite = false });
        var window = new Node("Opening", art.Node).Stretch(rim).Add(new RectMask { Radius = opening });
        frame.Node.With(window.Node);
        return Showcase(frame.Node.Playing(node => Motion.Bob(node, 10)), height, width);
    }

    /// <summary>A figure built of parts, in the same hollow on sunbeams.</summary>
    public static Node Showcase(Node content, float height = 540, float width = UI.DialogFrame.ContentWidth)
    {
        var well = Well(width, height).Named("Showcase").With(Rays(width * 1.3f, Color.White.WithAlpha(0.9f)), content);
        well.Node.Add(new RectMask { Radius = well.Radius });
        return well;
    }

    /// <summary>A row of a refill dialog, the width of the dialog: the resource's icon, how much is to be had, and the button that gets it.</summary>
    public static Node RefillRow(Sprite icon, Label amount, Node button) => Well(UI.DialogFrame.ContentWidth, 220).With(
        Icon(icon, 150).At(Anchor.MiddleLeft, 40),
        amount.Aligned(Anchor.MiddleLeft).Stretch(210, 0, 420, 0),
        button.At(Anchor.MiddleRight, -36, 4));

    /// <summary>One rule of an event's info window, the width of the dialog: its drawing, and what it says beside it.</summary>
    public static Node RuleRow(string drawing, LocalizationText text) => Well(UI.DialogFrame.ContentWidth, 260).Node.With(
        Icon(drawing, 200).At(Anchor.MiddleLeft, 40, 0),
        Body(text, 60).Sized(700, 230).At(Anchor.MiddleLeft, 270, 0));

    /// <summary>A glossy plate with a heading on it. Returns the heading; its node is the plate.</summary>
    public static LocalizationModule TitlePlate(LocalizationText text = default, float width = 900, Tone? tone = null)
    {
        tone ??= Tone.Pink;
        var label = Text(default, 104, tone.Lettering).Stretch(50, 14, 50, 22);
        var plate = new Node("Title", label).Sized(width, 180).Add(new Slab { Tone = tone });
        var title = plate.Node.Add(new LocalizationModule { Target = label });
        title.UpdateKey(text);
        return title;
    }

    /// <summary>The body of a dialog: a column of content on cream, in a plum frame that grows with it.</summary>
    public static DialogFrame DialogFrame(LocalizationText title, float width, params ReadOnlySpan<Node> content)
    {
        const float rim = 40, crown = 130, inset = 50;
        var sheet = Shape(Tone.Cream.Top, 0, 0, 64).Stretch(rim, crown, rim, rim).IgnoreLayout().Named("Sheet");
        sheet.BottomFill = Tone.Cream.Bottom;

        var column = new Node("Content", content).AsColumn(Gap).Preferred(width - 2 * (rim + inset));
        var heading = TitlePlate(title, width - 300).At(Anchor.UpperCenter, 0, 60).IgnoreLayout();
        var close = CloseButton().At(Anchor.UpperRight, 30, 30).IgnoreLayout();
        var frame = new Node("Dialog", sheet, column, heading, close)
            .Sized(width, 0)
            .AsColumn(padding: new Padding(rim + inset, crown + 70, rim + inset, rim + 66))
            .FitContent(width: false);
        frame.Add(new Slab { Tone = Tone.Plum, Radius = 90 });
        return frame.Add(new DialogFrame { Title = heading, Close = close, Content = column });
    }
}
