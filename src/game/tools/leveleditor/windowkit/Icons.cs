/*
 * Names the icon classes as constants and gathers them in one list, so that code can refer to an
 * icon by name or walk through the whole set. A button gets its icon when SetIcon in
 * VisualStyleExtension clears the button's text and adds one of these strings to its node as a
 * class. The list is written by hand in the order of the constants, and nothing ties the two
 * together when the program is compiled.
 */
namespace Core.UISolution;

/// <summary>The style classes that put an icon on a button; each has a drawing under "leveleditor/art/icons".</summary>
internal static class Icons
{
    public const string CROSS = "cross-icon";
    public const string PLUS = "plus-icon";
    public const string MINUS = "minus-icon";
    public const string ARROW_LEFT = "arrow-left-icon";
    public const string ARROW_RIGHT = "arrow-right-icon";
    public const string ARROW_UP = "arrow-up-icon";
    public const string ARROW_DOWN = "arrow-down-icon";
    public const string REMOVE = "remove-icon";
    public const string MENU = "menu-icon";
    public const string SAVE = "save-icon";
    public const string UPDATE = "update-icon";
    public const string EDIT = "edit-icon";
    public const string GRID = "grid-icon";
    public const string MIRROR = "mirror-icon";
    public const string SELECT_ALL = "select-all-icon";
    public const string SELECT_RECT = "select-rect-icon";
    public const string SELECT_CIRCLE = "select-circle-icon";
    public const string PLAY = "play-icon";
    public const string STOP = "stop-icon";
    public const string PAUSE = "pause-icon";
    public const string BRUSH = "brush-icon";
    public const string MARKER = "marker-icon";
    public const string ERASER = "eraser-icon";
    public const string PAINT = "paint-icon";
    public const string SETTINGS = "settings-icon";
    /// <summary>
    /// Here, and for SHOP and LOOP_OFF, the class is not the constant's name in lower case with
    /// hyphens: LIST gives "view-list-icon", so a class must be read from its constant and not
    /// built from its name.
    /// </summary>
    public const string LIST = "view-list-icon";
    public const string ROTATE = "rotate-icon";
    public const string FLIP = "flip-icon";
    public const string BLOCKS = "blocks-icon";
    public const string SHOP = "shopping-cart-icon";
    public const string LOOP = "loop-icon";
    public const string LOOP_OFF = "loop-disabled-icon";
    public const string HIDE = "hide-icon";
    public const string SHOW = "show-icon";
    public const string COPY = "copy-icon";
    public const string PASTE = "paste-icon";
    public const string MECHANICS = "mechanics-icon";
    public const string FILL = "fill-icon";
    public const string SELECT_AREA = "select-area-icon";
    public const string DIAMOND = "diamond-icon";
    public const string NEXT = "next-icon";
    public const string PREVIOUS = "previous-icon";

    /// <summary>
    /// A new constant has to be added here too, or code that walks this list passes it over.
    /// </summary>
    public static readonly IReadOnlyList<string> All = [CROSS, PLUS, MINUS, ARROW_LEFT, ARROW_RIGHT, ARROW_UP, ARROW_DOWN, REMOVE, MENU, SAVE, UPDATE, EDIT, GRID, MIRROR, SELECT_ALL, SELECT_RECT, SELECT_CIRCLE, PLAY, STOP, PAUSE, BRUSH, MARKER, ERASER, PAINT, SETTINGS, LIST, ROTATE, FLIP, BLOCKS, SHOP, LOOP, LOOP_OFF, HIDE, SHOW, COPY, PASTE, MECHANICS, FILL, SELECT_AREA, DIAMOND, NEXT, PREVIOUS];
}
