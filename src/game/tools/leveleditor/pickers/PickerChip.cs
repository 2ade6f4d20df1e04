namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// One choice of a picker: a tile button whose first child shows the choice's picture, lit in the "on" state and
/// plain in the "off" state.
/// </summary>
internal static class PickerChip
{
    public const string Address = "leveleditor/PickerChip";
    public const string On = "on";
    public const string Off = "off";

    private const float Size = 120;
    private const float Inset = 14;
    private const float Gap = 16;
    private const float Margin = 48;
    private const float SheetWidth = 6 * Size + 5 * Gap + 2 * Margin;
    private const string NoPictureArt = "leveleditor/art/icons/cross";

    /// <summary>What a chip shows for a choice that the settings give no picture, rather than an empty tile.</summary>
    public static Sprite NoPicture => Art.Get(NoPictureArt);

    /// <summary>Shows the picture in the chip's first child.</summary>
    public static void SetSprite(Node chip, Sprite? sprite)
    {
        if (chip.Children[0].Get<Image>() is { } image)
            image.Sprite = sprite;
    }

    public static void SetState(Node chip, bool on) => chip.Require<StateViewContainer>().State = on ? On : Off;

    public static bool IsOn(Node chip) => chip.Get<StateViewContainer>()?.State == On;

    /// <summary>A cream sheet of chips in wrapping rows, the ground of every picker; inactive until it is used.</summary>
    public static (Node Sheet, Node Content) Sheet(string name)
    {
        var content = new Node("content").Add(new WrapLayoutGroup { Spacing = Gap, RowSpacing = Gap }).Node.Preferred(SheetWidth - 2 * Margin);
        var sheet = Kit.Panel(SheetWidth, 0).Node.Named(name).At(Anchor.MiddleCenter).Inactive()
            .AsColumn(padding: Margin).FitContent(width: false).With(content);
        return (sheet, content);
    }

    [Template(Address)]
    private static Node Build()
    {
        var picture = new Node("image").Sized(Size - 2 * Inset).Add(new Image { PreserveAspect = true, RaycastTarget = false }).Node;

        // A ring over the picture marks the chosen one.
        var ring = new Node("ring").Stretch().IgnoreLayout().Inactive()
            .Add(new Box { Fill = Color.Clear, Outline = Palette.Sunlight, OutlineWidth = 10, Radius = 28, RaycastTarget = false }).Node;
        ring.Add(new StateViewActivity { Default = false, [On] = true });
        // The tile itself takes the pointer, for its button.
        var tile = Kit.Shape(Palette.Sand, Size, Size, 28);
        tile.RaycastTarget = true;
        var chip = tile.Node.Named("picker-chip").FixedSize(Size, Size).AsColumn();
        chip.With(picture).With(ring);
        chip.Add(new StateViewContainer { States = [On, Off], InitialState = Off });
        chip.Add<Button>();
        return chip;
    }
}
