/*
 * Shows the practice store's payment dialog and reports the button the player picks. Open builds
 * the card, which registers its buttons in _buttons, and puts it on a canvas of its own. Update
 * then tests the pointer against those buttons on each frame, and Close removes the dialog before
 * passing the answer on. BillingStandIn.Settle turns that answer into a kept transaction or a
 * failed purchase.
 */
namespace Gemlace.Platform;

/// <summary>
/// Pay and PayLater both make Settle keep a transaction, but only Pay queues its delivery. Decline
/// and Cancel keep nothing and differ in the failure reason reported.
/// </summary>
public enum SheetAnswer
{
    Pay,

    /// <summary>Paid, but the game hears of it only at its next start.</summary>
    PayLater,
    Decline,
    Cancel,
}

/// <summary>
/// The stand-in store's own dialog. Like a real one it is no window of the game: it lies over everything, and reads the
/// pointer itself, so that the game's input blockers don't reach it.
/// </summary>
public sealed class BillingSheet : Component
{
    private const float Width = 1320;
    /// <summary>
    /// 1320 - 160 = 1160, which matches the offsets of 80 used at the card's sides. Two half
    /// buttons of 1160 / 2 - 15 = 565 leave a gap of 30.
    /// </summary>
    private const float RowWidth = Width - 160;

    private static readonly Color Accent = Color.Hex(0x1f6feb);
    private static readonly Color Dark = Color.Hex(0x1c2333);
    private static readonly Color Pale = Color.Hex(0xe9edf5);
    private static readonly Color Safe = Color.Hex(0x17794a);

    private static readonly Sprite Bag = Sprite.FromSvg("""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64" stroke-linecap="round" stroke-linejoin="round">
          <rect width="64" height="64" rx="15" fill="#1f6feb"/>
          <path d="M17 25h30l3 26H14z" fill="#fff"/>
          <path d="M24 25v-3a8 8 0 0 1 16 0v3" fill="none" stroke="#fff" stroke-width="4"/>
          <path d="M32 30l7 8l-7 8l-7 -8z" fill="#1f6feb"/>
        </svg>
        """);

    private readonly Dictionary<SheetAnswer, Box> _buttons = [];
    private readonly Action<SheetAnswer> _answered;

    /// <summary>
    /// The button under the pointer when the press began, or null if it began elsewhere.
    /// </summary>
    private SheetAnswer? _pressed;

    private BillingSheet(Action<SheetAnswer> answered) => _answered = answered;

    /// <summary>Where a button is on screen.</summary>
    public Vector2 PointOf(SheetAnswer answer) => _buttons[answer].Node.WorldRect.Center;

    internal static BillingSheet Open(StoreProduct product, string title, Action<SheetAnswer> answered)
    {
        var sheet = new BillingSheet(answered);
        var dimming = new Node("Dimming").Stretch().Add(new Image { Color = Dark.WithAlpha(0.6f) });
        // BuildCard fills _buttons, so it has to run before the sheet joins the root and can get
        // an Update.
        var root = new Node(nameof(BillingSheet), dimming, sheet.BuildCard(product, title));
        // On the front layer too, or the banner there would lie over the sheet and take the clicks meant for it.
        root.Add(new Canvas { SortingLayer = SortingLayers.Names[^1], SortingOrder = short.MaxValue });
        root.Add<CanvasScaler>();
        root.Add(sheet);
        Scene.Keep(Scene.Add(root));
        return sheet;
    }

    protected override void Update()
    {
        // The cast to a nullable matters: without it FirstOrDefault would give Pay, the enum's
        // zero value, when the pointer is over no button.
        var hovered = _buttons.Keys.Cast<SheetAnswer?>()
            .FirstOrDefault(answer => _buttons[answer!.Value].Node.WorldRect.Contains(Input.PointerPosition));
        foreach (var (answer, button) in _buttons)
            button.Color = answer == hovered ? Pale : Color.White;

        // A click counts only if press and release hit the same button: pressing outside and
        // releasing on Pay compares Pay with null and does nothing.
        if (Input.GetButtonDown())
            _pressed = hovered;
        if (Input.GetKeyDown(Key.Escape))
            Close(SheetAnswer.Cancel);
        else if (Input.GetButtonUp() && hovered is { } clicked && clicked == _pressed)
            Close(clicked);
    }

    /// <summary>
    /// A product without metadata has a null price string, which becomes an empty label.
    /// </summary>
    private static Node Text(string? text, float size, Color color, Anchor alignment = Anchor.MiddleCenter) => new Node("Text").Add(new Label
    {
        Text = text ?? "", FontSize = size, MinFontSize = 40, AutoSize = true, Alignment = alignment, Style = TextStyle.Flat(color),
    });

    private static string Say(string word) => StandInTexts.Get($"billing.sheet.{word}");

    private static Box Plate(Color fill, float width, float height) =>
        new Node("Plate").Sized(width, height).Add(new Box { Fill = fill, Radius = 44 });

    private Node BuildCard(StoreProduct product, string title) => Plate(Color.White, Width, 1180).Node.At(Anchor.LowerCenter, 0, 60).With(
        new Node("Bag").Sized(200).At(Anchor.UpperLeft, 80, -70).Add(new Image { Sprite = Bag }),
        Text(Say("store"), 56, Accent, Anchor.MiddleLeft).Sized(620, 80).At(Anchor.UpperLeft, 320, -80),
        Text(title, 80, Dark, Anchor.MiddleLeft).Sized(620, 110).At(Anchor.UpperLeft, 320, -155),
        Text(product.Metadata?.LocalizedPriceString, 92, Dark, Anchor.MiddleRight).Sized(300, 200).At(Anchor.UpperRight, -80, -70),
        Plate(Color.Hex(0xdff6e8), RowWidth, 170).Node.At(Anchor.UpperCenter, 0, -330)
            .With(Text(Say("no_charge"), 60, Safe).Stretch(20)),
        Button(SheetAnswer.Pay, Say("pay"), RowWidth, 180).At(Anchor.LowerCenter, 0, 440),
        Button(SheetAnswer.PayLater, Say("pay_later"), RowWidth / 2 - 15, 150).At(Anchor.LowerLeft, 80, 260),
        Button(SheetAnswer.Decline, Say("decline"), RowWidth / 2 - 15, 150).At(Anchor.LowerRight, -80, 260),
        Button(SheetAnswer.Cancel, Say("cancel"), RowWidth, 150).At(Anchor.LowerCenter, 0, 80));

    /// <summary>
    /// The caption scales with the button: 180 high gives a font size of 75.6, and 150 gives 63.
    /// </summary>
    private Node Button(SheetAnswer answer, string caption, float width, float height)
    {
        var isMain = answer == SheetAnswer.Pay;
        var button = _buttons[answer] = Plate(isMain ? Accent : Pale, width, height);
        return button.Node.With(Text(caption, height * 0.42f, isMain ? Color.White : Dark).Stretch(16));
    }

    private void Close(SheetAnswer answer)
    {
        // Disabled first so that no later Update answers again. The callback comes last, when the
        // sheet is already destroyed.
        Enabled = false;
        Node.Destroy();
        _answered(answer);
    }
}
