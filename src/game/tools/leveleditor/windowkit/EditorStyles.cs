namespace Core.UISolution;

/// <summary>
/// The editor's style sheet, written in code: what each style class of the editor's elements looks like and how it lays
/// them out, in the kit's colours and type. <see cref="Dress"/> runs whenever an element's classes change, so the look
/// always follows the classes that the windows and panels set.
/// </summary>
internal static class EditorStyles
{
    public const float FontSize = 46;
    public const float TitleSize = 56;
    public const float ButtonHeight = 110;
    public const float ToolbarSize = 116;
    public const float SymbolSize = 84;
    public const float TileSize = 150;
    public const float Spacing = 16;
    public const float ModalWidth = 1240;
    public const float WidgetWidth = 860;

    /// <summary>The style table's own classes for the sections of a window.</summary>
    public const string WindowHeader = "window-header";
    public const string WindowFooter = "window-footer";

    /// <summary>The editor's top bar, whose right end keeps clear of the developer corner above it.</summary>
    public const string TopBarName = "navbar-levels";
    private const float DeveloperCornerSize = 64;

    // An icon-only button is named after its icon, so that it can be found; one named by its maker keeps its name.
    private const string DefaultButtonName = "button";
    private const string CloseButtonName = "close-button";
    private const string IconSuffix = "-icon";
    private const string IconArt = "leveleditor/art/icons/";

    public static readonly TextStyle Text = Ink.Brown;

    /// <summary>Gives the node the look of its classes now.</summary>
    public static void Dress(Node node)
    {
        if (node.Get<EditorElement>() is not { } element)
            return;

        switch (element.Kind)
        {
            case ElementKind.Container:
                DressContainer(node, element);
                break;
            case ElementKind.Label:
                DressLabel(node);
                break;
            case ElementKind.Button:
                DressButton(node);
                break;
        }

        DressSizing(node);
        element.RefreshActive();
    }

    /// <summary>A label as the editor writes it: literal text, brown on cream, never under 40 units.</summary>
    public static Label NewLabel(string? text, float size = FontSize)
    {
        var node = EditorElement.Create(ElementKind.Label, "label");
        var label = node.Add(new Label
        {
            Text = text ?? "",
            FontSize = size,
            MinFontSize = Kit.SmallestType,
            AutoSize = true,
            Wrap = false,
            IsRichText = false,
            Alignment = Anchor.MiddleLeft,
            Style = Text,
            RaycastTarget = false,
        });
        Dress(node);
        return label;
    }

    /// <summary>A kit button that the classes colour: neutral blue, purple, green or red, cream without a class.</summary>
    public static KitButton NewButton(string? text)
    {
        var button = Kit.Button(default, Tone.Cream, 200, ButtonHeight).Named(DefaultButtonName);
        button.Label.IsRichText = false;
        button.Label.FontSize = FontSize;
        EditorElement.Attach(button.Node, ElementKind.Button);
        SetButtonText(button, text ?? "");
        return button;
    }

    /// <summary>Shows the text on the button and makes the button as wide as the text needs.</summary>
    public static void SetButtonText(KitButton button, string text)
    {
        button.Saying(text);
        if (text.Length > 0 && button.Node.Name is DefaultButtonName or "")
            button.Node.Name = text;
        FitButton(button);
    }

    /// <summary>The sprite of an icon class, such as "save-icon".</summary>
    public static Sprite IconSprite(string iconClass) => Art.Get(IconArt + iconClass[..^IconSuffix.Length]);

    public static bool IsIcon(string className) => className.EndsWith(IconSuffix, StringComparison.Ordinal);

    private static void DressContainer(Node node, EditorElement element)
    {
        var row = (element.InlineRow && !node.HasClass("vertical-layout")) || node.HasClass("horizontal-layout") || node.HasClass("navbar") || node.HasClass("tabs");
        var column = node.GetOrAdd<VerticalLayoutGroup>();
        var across = node.GetOrAdd<HorizontalLayoutGroup>();
        column.Enabled = !row;
        across.Enabled = row;
        var centred = node.HasClass("content-center") || node.HasClass("align_center") || node.HasClass("align-center");
        var low = node.HasClass("align_flex-end");
        Padding padding = node.HasClass("modal-window") ? 44 : node.HasClass("widget-window") ? 28
            : node.HasClass(WindowHeader) ? new Padding(36, 12, 12, 12)
            : node.Name == TopBarName ? new Padding(16, 16, 16 + DeveloperCornerSize, 16)
            : node.HasClass("navbar") || node.HasClass("inner-group") ? 16 : 0;
        centred |= node.HasClass(WindowFooter);
        var spacing = node.HasClass("table-view-column") || node.HasClass("table-view-row") ? 0 : Spacing;

        (column.Spacing, column.Padding, column.ExpandWidth) = (spacing, padding, true);
        column.ChildAlignment = centred ? Anchor.UpperCenter : Anchor.UpperLeft;
        (across.Spacing, across.Padding, across.ExpandHeight) = (spacing, padding, false);
        across.ChildAlignment = low ? Anchor.LowerLeft : centred ? Anchor.MiddleCenter : Anchor.MiddleLeft;

        DressWindow(node);
        DressGround(node);
        if (node.HasClass("navbar"))
            node.AtLeast(height: 150);
    }

    // The windows' shells: a veil over everything, a cream panel centred in it, or a panel placed freely.
    private const string VeilName = "veil";
    private const float VeilReach = 40_000;

    private static void DressWindow(Node node)
    {
        if (node.HasClass("modal-window-root-container"))
        {
            node.Stretch().IgnoreLayout();

            // The editor stands in the portrait column, while its board and rulers may reach the sides of a wide
            // window: the veil reaches past the column to the window's edges, however wide, so that all of it dims.
            if (node.QueryFirst(VeilName) is null)
            {
                var veil = new Node(VeilName).Stretch(-VeilReach, 0, -VeilReach, 0).IgnoreLayout().Add(new Box { Fill = Palette.Veil, RaycastTarget = true });
                node.With(veil.Node);
                veil.Node.SiblingIndex = 0;
            }

            var group = node.Require<VerticalLayoutGroup>();
            (group.ChildAlignment, group.ExpandWidth) = (Anchor.MiddleCenter, false);
        }

        if (node.HasClass("modal-window") || node.HasClass("widget-window"))
        {
            var panel = node.GetOrAdd<Slab>();
            (panel.Tone, panel.Radius, panel.RaycastTarget) = (Tone.Cream, 40, true);
        }

        if (node.HasClass("modal-window"))
            node.Preferred(width: ModalWidth);

        if (node.HasClass("widget-window"))
        {
            node.IgnoreLayout().FitContent();
            if (!node.HasClass("absolute-position"))
                node.Preferred(width: WidgetWidth);
            PinTopLeft(node);
        }
    }

    // Grounds of bars, table cells and separators.
    private static void DressGround(Node node)
    {
        Color? fill = node.HasClass("navbar-secondary") ? Tone.Plum.Bottom
            : node.HasClass("navbar") ? Palette.Ink.WithAlpha(0.92f)
            : node.HasClass("mechanics-panel") ? Palette.Ink.WithAlpha(0.8f)
            : node.HasClass("table-view-header") ? Palette.Sand
            : node.HasClass("table-view-cell__even") ? Tone.Cream.Top
            : node.HasClass("table-view-cell__odd") ? Tone.Cream.Bottom
            : node.HasClass("separator") ? Palette.Tan
            : null;
        if (fill is { } colour)
        {
            var ground = node.GetOrAdd<Box>();
            (ground.Fill, ground.RaycastTarget) = (colour, node.HasClass("navbar") || node.HasClass("mechanics-panel"));
        }

        if (node.HasClass("separator"))
            node.Preferred(height: 6).AtLeast(height: 6);
    }

    private static void DressLabel(Node node)
    {
        if (node.Get<Label>() is not { } label)
            return;

        var centred = node.HasClass("text-center");
        label.Alignment = centred ? Anchor.MiddleCenter : Anchor.MiddleLeft;
        label.Wrap = centred;
        label.Style = node.HasClass("label-primary-color") ? Ink.White
            : node.HasClass("currently-selected-tab") ? Ink.Gold
            : node.HasClass("label-warning") ? Ink.Warning
            : Text;
        if (node.HasClass("tab"))
        {
            label.RaycastTarget = true;
            label.FontSize = TitleSize;
        }
    }

    private static void DressButton(Node node)
    {
        var button = node.Require<KitButton>();
        button.Tone = node.HasClass("mechanic-button__active") ? Tone.Gold
            : node.HasClass(ButtonStyle.SUCCESS) ? Tone.Go
            : node.HasClass(ButtonStyle.DANGER) ? Tone.Stop
            // A window's close cross is red, as closing is everywhere in the game.
            : node.Name == CloseButtonName && node.HasClass(Icons.CROSS) ? Tone.Stop
            : node.HasClass(ButtonStyle.PRIMARY) ? Tone.Neutral
            : node.HasClass(ButtonStyle.DEFAULT) ? Tone.Plum
            : Tone.Cream;
        var left = node.HasClass("text-align-left");
        button.Label.Alignment = left ? Anchor.MiddleLeft : Anchor.MiddleCenter;
        if (button.Content.Get<HorizontalLayoutGroup>() is { } content)
            content.ChildAlignment = left ? Anchor.MiddleLeft : Anchor.MiddleCenter;

        var icon = node.Get<StyleClasses>()?.Names.FirstOrDefault(IsIcon);
        var picture = button.Face.Node.Find("Icon");
        if (icon is not null)
        {
            if (picture is null)
            {
                picture = Kit.Icon(IconSprite(icon), ToolbarSize * 0.66f).Named("Icon").Node;
                button.Face.Node.With(picture);
            }

            var image = picture.Require<Image>();
            image.Sprite = IconSprite(icon);
            // The icons are white for coloured buttons; on a cream one they take the brown of its lettering.
            image.Color = ReferenceEquals(button.Tone, Tone.Cream) ? Palette.Brown : Color.White;
            picture.SetActive(true);
            if (string.IsNullOrEmpty(button.Label.Text) && node.Name is DefaultButtonName)
                node.Name = icon;
        }
        else
        {
            picture?.SetActive(false);
        }

        FitButton(button);
    }

    private static void FitButton(KitButton button)
    {
        var node = button.Node;
        var square = node.HasClass("toolbar-button") || (string.IsNullOrEmpty(button.Label.Text) && !node.HasClass("mechanic-button"));
        button.Content.SetActive(!square || !string.IsNullOrEmpty(button.Label.Text) && !node.HasClass("toolbar-button"));
        if (node.HasClass("mechanic-button"))
        {
            node.FixedSize(TileSize, TileSize);
            return;
        }

        if (square)
        {
            node.FixedSize(ToolbarSize, ToolbarSize);
            return;
        }

        // A lone arrow or dash would be a speck in a wide button: it gets a square one and a caption that fills it.
        if (IsSymbol(button.Label.Text))
        {
            button.Label.FontSize = SymbolSize;
            node.FixedSize(ToolbarSize, ToolbarSize);
            return;
        }

        var text = Layout.PreferredSize(button.Label.Node, Axis.Horizontal);
        var width = MathF.Max(ButtonHeight * 1.6f, MathF.Min(text, 900) + 80);
        node.Sized(width, ButtonHeight).AtLeast(width * 0.6f, ButtonHeight).Preferred(width, ButtonHeight);
    }

    private static bool IsSymbol(string text) => text.Length is > 0 and <= 2 && !text.Any(char.IsLetterOrDigit);

    private static void DressSizing(Node node)
    {
        // Growing is along the parent's direction; across it, columns stretch their children anyway.
        var grow = node.HasClass("flex-grow") || node.HasClass("expand-max");
        var inRow = node.Parent?.Get<HorizontalLayoutGroup>() is { Enabled: true };
        var inColumn = node.Parent?.Get<VerticalLayoutGroup>() is { Enabled: true };
        var element = node.GetOrAdd<LayoutElement>();
        element.FlexibleWidth = (grow && !inColumn) || node.HasClass("expand-width") ? 1 : LayoutSize.Unset;
        element.FlexibleHeight = (grow && !inRow) || node.HasClass("expand-height") ? 1 : LayoutSize.Unset;
        // A dialog is as tall as its content, whatever grows inside it.
        if (node.HasClass("modal-window"))
            (element.FlexibleWidth, element.FlexibleHeight) = (0, 0);

        if (node.HasClass("absolute-position"))
        {
            element.IgnoreLayout = true;
            PinTopLeft(node);
        }

        if (node.HasClass("expand-max"))
            node.Stretch();
    }

    // Placed from the parent's top-left corner, as the editor's translations count.
    private static void PinTopLeft(Node node)
    {
        if (node.AnchorMin == new Vector2(0, 1) && node.AnchorMax == new Vector2(0, 1))
            return;

        var size = node.Size;
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
        node.SizeDelta = size;
        node.AnchoredPosition = Vector2.Zero;
    }
}
