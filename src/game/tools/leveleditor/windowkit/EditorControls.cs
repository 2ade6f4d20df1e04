/*
 * Assembles the editor's input controls from nodes and kit shapes, keeping no state between calls.
 * A typical factory asks Field for the captioned row, puts the drawn parts in it, adds the control
 * component with references to those parts, then hangs the row under the parent and returns the
 * component. InputBox draws the box for the text fields and the dropdown alike. Text and Toggle
 * set their starting value without notifying, so building a form does not count as an edit.
 */
namespace Core.UISolution;

/// <summary>
/// The looks of the editor's input fields over the engine's controls. Each field is one element: an optional caption
/// beside (or, with "vertical-layout", above) its input, with the control on the element itself so that its style
/// classes and its events belong together.
/// </summary>
internal static class EditorControls
{
    public const float FieldHeight = 100;
    /// <summary>
    /// Shared by Option, which sizes the rows, and Dropdown, which tells the popup how tall a row
    /// is; the two must agree or the popup's height won't match its list.
    /// </summary>
    private const float OptionHeight = 92;
    private const float MostListHeight = 640;
    private const float BoxSize = 72;

    /// <summary>A field element with its caption, when there is one.</summary>
    public static Node Field(string? caption, string name)
    {
        var node = EditorElement.Create(ElementKind.Container, name);
        // Setting this dresses the node again, which turns on its horizontal group. A
        // "vertical-layout" class added later wins over it and stacks the caption above the input.
        EditorElement.Of(node).InlineRow = true;
        if (!string.IsNullOrEmpty(caption))
            node.With(EditorStyles.NewLabel(caption).Named("caption").Node);
        return node;
    }

    /// <summary>A white box to type in; its label shows the text.</summary>
    public static (Node Box, Label Text) InputBox(float width = 360)
    {
        var text = Kit.Text(default, 44, EditorStyles.Text).Aligned(Anchor.MiddleLeft).Stretch(20, 0, 20, 0);
        // With automatic sizing and rich text off, long input keeps its size of 44 and typed tags
        // show as plain characters; the mask below clips what runs past the box.
        text.AutoSize = false;
        text.IsRichText = false;
        var area = new Node("Text area", text.Node).Stretch();
        area.Add<RectMask>();
        var box = Kit.Shape(Color.White, width, FieldHeight, 24).Named("input").With(area);
        (box.Outline, box.OutlineWidth, box.RaycastTarget) = (Palette.Tan, 5, true);
        box.Node.AtLeast(160, FieldHeight).Preferred(width, FieldHeight).Flexible(1, 0);
        return (box.Node, text);
    }

    public static TextField Text(Node parent, string? caption, string value)
    {
        var node = Field(caption, "text-field");
        var (box, text) = InputBox(520);
        node.With(box);
        var field = node.Add(new TextField { Label = text, SelectionColor = Palette.Selection, CharacterLimit = 1000 });
        parent.With(node);
        field.SetTextWithoutNotify(value);
        return field;
    }

    /// <summary>
    /// Has no Field around it: the control sits on the box itself, so the returned component's node
    /// is the box placed in the given parent.
    /// </summary>
    public static TextField NumberBox(Node into, float width)
    {
        var (box, text) = InputBox(width);
        into.With(box);
        return box.Add(new TextField { Label = text, SelectionColor = Palette.Selection, CharacterLimit = 1000 });
    }

    /// <summary>A choice among texts, whose list opens below it over whatever follows.</summary>
    public static Dropdown Dropdown(Node parent, string? caption)
    {
        var node = Field(caption, "dropdown");
        var (box, text) = InputBox(520);
        box.Name = "choice";
        var arrow = Kit.Icon(EditorStyles.IconSprite(Icons.ARROW_DOWN), 56).Named("arrow").At(Anchor.MiddleRight, -44, 0);
        arrow.Node.IgnoreLayout();
        var ink = Kit.Shape(Tone.Plum.Bottom, 64, 64, 32).Named("arrow ground").At(Anchor.MiddleRight, -44, 0);
        ink.RaycastTarget = false;
        ink.Node.IgnoreLayout();
        // The ground goes in before the arrow because later siblings are drawn in front.
        box.With(ink.Node, arrow.Node);

        var list = new Node("options").Band(Anchor.UpperCenter, 0).AsColumn(4, Anchor.UpperCenter, new Padding(8, 8)).FitContent(width: false);
        list.Require<VerticalLayoutGroup>().ExpandWidth = true;
        // Anchored along the field's bottom edge with the pivot at its own top, so the popup is as
        // wide as the field and grows downward as its height is set.
        var viewport = new Node("popup", list) { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 1) };
        // Left out of the field's row so that opening it moves nothing, and sorted higher so that
        // it covers the fields that follow.
        viewport.IgnoreLayout().SortedOn(UISortingLayer.UIOverlay, 10);
        var ground = viewport.Add(new Box { Fill = Tone.Cream.Top, Radius = 20, Outline = Palette.Tan, OutlineWidth = 5 });
        ground.RaycastTarget = true;
        viewport.Add<RectMask>();
        viewport.Add(new ScrollRect { Content = list, Horizontal = false });
        node.With(box, viewport);

        var dropdown = node.Add(new Dropdown { Caption = text, List = list, MakeOption = Option });
        // Sits on the field, which is not hidden along with the popup, and so can open it again. A
        // row counts as 92 plus the column's spacing of 4: three options give 3 * 96 + 16 = 304,
        // while seven would give 688 and are held to 640, leaving the rest to scrolling.
        node.Add(new DropdownPopup { _dropdown = dropdown, _viewport = viewport, _mostHeight = MostListHeight, _rowHeight = OptionHeight + 4 });
        viewport.SetActive(false);
        parent.With(node);
        return dropdown;
    }

    /// <summary>
    /// T decides how the control behaves; round changes only the node's name and the box's corners,
    /// where a radius of 36 on a side of 72 makes a circle.
    /// </summary>
    public static Toggle Toggle<T>(Node parent, string? caption, bool value, bool round = false) where T : Toggle, new()
    {
        // No caption is passed here because Field would put it before the box; it is added after
        // the box instead.
        var node = Field(null, round ? "radio" : "toggle");
        var box = Kit.Shape(Color.White, BoxSize, BoxSize, round ? BoxSize / 2 : 16).Named("box");
        (box.Outline, box.OutlineWidth) = (Palette.Tan, 5);
        box.Node.FixedSize(BoxSize, BoxSize);
        var check = Kit.Icon(Art.Get("leveleditor/art/check"), BoxSize * 0.8f).Named("check");
        box.Node.With(check.Node);
        node.With(box.Node);
        if (!string.IsNullOrEmpty(caption))
            node.With(EditorStyles.NewLabel(caption).Named("caption").Node);
        var toggle = node.Add(new T { Checkmark = check.Node });
        node.Add(new HoverTint { _ground = box, _normal = Color.White });
        toggle.SetWithoutNotify(value);
        parent.With(node);
        return toggle;
    }

    public static Slider Slider(Node parent, string? caption, float min, float max, bool whole)
    {
        var node = Field(caption, "slider");
        var knob = Kit.Shape(Tone.Neutral.Bottom, 56, 56, 28).Named("handle");
        knob.RaycastTarget = false;
        knob.Node.IgnoreLayout();
        var track = Kit.Shape(Palette.Tan, 480, 24, 12).Named("track").With(knob.Node);
        // Lets presses slightly outside the thin bar still reach the slider.
        track.RaycastMargin = 24;
        track.Node.AtLeast(200, 56).Preferred(480, 56).Flexible(1, 0);
        node.With(track.Node);
        // The component sits on the track, so its node is the track and the captioned field is
        // that node's parent.
        var slider = track.Node.Add(new Slider { Handle = knob.Node, MinValue = min, MaxValue = max, WholeNumbers = whole });
        parent.With(node);
        return slider;
    }

    /// <summary>A bar filling from 0 to 1 with a title over it, such as "40%".</summary>
    public static (ProgressBar Bar, Label Title) ProgressBar(Node parent)
    {
        var bar = Kit.Bar(EditorStyles.ModalWidth - 100, 72, Tone.Go);
        var title = bar.AddCaption();
        // Only the opening text: nothing here ties the title to the bar's fill, so the caller gets
        // both and updates both.
        title.Text = "0%";
        bar.Node.Named("progress-bar").Flexible(1, 0).Preferred(height: 72);
        parent.With(bar.Node);
        return (bar, title);
    }

    /// <summary>A list of many rows of one height that selects by click, Control and Shift.</summary>
    public static VirtualListView ListView(Node parent, float itemHeight, Func<Node> makeItem, Action<Node, int> bindItem)
    {
        var content = new Node("rows").Band(Anchor.UpperCenter, 0);
        var node = EditorElement.Create(ElementKind.Container, "list-view");
        // Creating a container adds both layout groups and enables one. They are switched off here
        // so that neither arranges the scrolled content; a later class change dresses the node
        // again and sets both flags anew.
        node.Require<VerticalLayoutGroup>().Enabled = false;
        node.Require<HorizontalLayoutGroup>().Enabled = false;
        var ground = node.Add(new Box { Fill = Color.White, Radius = 20, Outline = Palette.Tan, OutlineWidth = 5 });
        ground.RaycastTarget = true;
        node.Add<RectMask>();
        node.With(content);
        var scroll = node.Add(new ScrollRect { Content = content, Horizontal = false, Movement = ScrollMovement.Clamped });
        var list = node.Add(new VirtualListView
        {
            Scroll = scroll,
            MakeItem = makeItem,
            BindItem = bindItem,
            ItemHeight = itemHeight,
            ShowSelected = static (row, selected) =>
            {
                // Selection is painted on the Box of the row's own node, as ListRow provides; a
                // row made without one shows no selection.
                if (row.Get<Box>() is { } box)
                    box.Fill = selected ? Palette.Selection : Color.Clear;
            },
        });
        parent.With(node);
        return list;
    }

    /// <summary>A row of a list: a label over a ground that shows the selection.</summary>
    public static Node ListRow()
    {
        var row = new Node("row");
        row.Add(new Box { Fill = Color.Clear, Radius = 12 });
        var label = EditorStyles.NewLabel("").Stretch(24, 0, 24, 0);
        row.With(label.Node);
        return row;
    }

    /// <summary>
    /// Called by the dropdown to make a row of its list. The label starts empty, and the hover
    /// tint's normal colour equals the ground's fill, so a row at rest looks the same before and
    /// after hovering.
    /// </summary>
    private static Node Option()
    {
        var label = EditorStyles.NewLabel("").Stretch(24, 0, 24, 0);
        var row = new Node("option", label.Node).AtLeast(height: OptionHeight).Preferred(height: OptionHeight);
        var ground = row.Add(new Box { Fill = Tone.Cream.Top, Radius = 14 });
        row.Add<Button>();
        row.Add(new HoverTint { _ground = ground, _normal = Tone.Cream.Top });
        return row;
    }
}
