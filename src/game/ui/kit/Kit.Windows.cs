namespace Core.UI;

// The shells of windows. A template puts its content in one, adds its view to it and returns it.
internal static partial class Kit
{
    /// <summary>The room that the title of a <see cref="Screen"/> takes.</summary>
    public const float HeaderHeight = 300;

    // Where a screen's title plate and its close button stand below the window's top.
    private const float TitleTop = 70, CloseTop = 95;

    /// <summary>The room that the tab bar takes at the foot of the gallery and its pages.</summary>
    public const float TabBarHeight = 270;

    // Above the alerts, which share their sorting layer.
    public const int TooltipOrder = 10;
    public const int NoticeOrder = 20;

    /// <summary>The standard window: a column of content in a titled frame, over a veil.</summary>
    public static WindowShell Dialog(LocalizationText title, params ReadOnlySpan<Node> content) =>
        Dialog(title, UI.DialogFrame.StandardWidth, content);

    /// <inheritdoc cref="Dialog(LocalizationText, ReadOnlySpan{Node})"/>
    public static WindowShell Dialog(LocalizationText title, float width, params ReadOnlySpan<Node> content)
    {
        var frame = DialogFrame(title, width, content);
        var (root, body, veil, animator) = PopUp(frame);
        return root.Add(new WindowShell(frame.Node, frame.Title, frame.Close, frame.Content)
        {
            Root = body, Veil = veil, Animator = animator, Close = frame.Close.WithClickHandler(),
        });
    }

    /// <summary>Content placed freely in the portrait column, fading in over a veil: celebrations, waits.</summary>
    public static UIContainer Veiled(params ReadOnlySpan<Node> content)
    {
        var veil = Veil();
        var body = SafeColumn(content);
        var root = new Node("Window", veil, body).Stretch();
        return root.Add(new UIContainer { Root = body, Veil = veil, Animator = root.Animated(Motion.FadeIn(body), Motion.FadeOut(body)) });
    }

    /// <summary>A window that fills the screen. Content is placed freely in the portrait column, under the title and close button.</summary>
    public static WindowShell Screen(LocalizationText title, params ReadOnlySpan<Node> content) =>
        Screen(title, ScreenEntrance, content);

    // How long a screen takes to come in, and how far it rises meanwhile. A page follows a tap on its tab, and input
    // waits for its entrance, so it comes in quicker than a screen that opens over the game.
    private static readonly (float Seconds, float Rise) ScreenEntrance = (0.25f, 90), PageEntrance = (0.1f, 40);

    private static WindowShell Screen(LocalizationText title, (float Seconds, float Rise) entrance, ReadOnlySpan<Node> content)
    {
        var heading = TitlePlate(title).At(Anchor.UpperCenter, 0, -TitleTop);
        var close = CloseButton().At(Anchor.UpperRight, -50, -CloseTop);
        var area = new Node("Content", content).Stretch(0, HeaderHeight, 0, 0);
        var column = Portrait(area, heading, close);
        var body = new Node("Body", Backdrop(), SafeArea(column)).Stretch();
        var root = new Node("Screen", body).Stretch();

        var show = Motion.FadeIn(body, entrance.Seconds).MoveY(column, -entrance.Rise, 0, Ease.OutCubic);
        return root.Add(new WindowShell(column, heading, close, area)
        {
            Root = body, Animator = root.Animated(show, Motion.FadeOut(body, 0.16f)), Close = close.WithClickHandler(),
        });
    }

    /// <summary>A <see cref="Screen"/> that a tab opens: it lies under the tab bar and leaves room for it.</summary>
    public static WindowShell Page(LocalizationText title, params ReadOnlySpan<Node> content)
    {
        var page = Screen(title, PageEntrance, content);
        page.Node.SortedOn(UISortingLayer.UIUnderground);
        page.Content.Stretch(0, HeaderHeight, 0, TabBarHeight);
        return page;
    }

    /// <summary>
    /// Makes room on a <see cref="Page"/>'s top row for the HUD's counters, as over the shop: the page's title, its close
    /// button and its content stand lower, under them. The page's widget settings raise the counters it wants there.
    /// </summary>
    public static WindowShell UnderTheCounters(this WindowShell page)
    {
        const float lower = CounterRowHeight - 30;
        page.Title.Node.At(Anchor.UpperCenter, 0, -TitleTop - lower);
        page.CloseButton.Node.At(Anchor.UpperRight, -50, -CloseTop - lower);
        page.Content.Stretch(0, HeaderHeight + lower, 0, TabBarHeight);
        return page;
    }

    /// <summary>
    /// The same for a <see cref="Screen"/> whose content needs its height: the title and the close button stand just
    /// clear of the counters and their countdowns, and the content gives up only the room that the title takes from
    /// the gap under it.
    /// </summary>
    public static WindowShell TitleUnderTheCounters(this WindowShell screen)
    {
        // A little smaller than a page's title, so that it stands between the counters' countdowns and the content.
        const float title = 170, content = 70;
        screen.Title.Node.At(Anchor.UpperCenter, 0, -TitleTop - title).Scaled(0.85f);
        screen.CloseButton.Node.At(Anchor.UpperRight, -50, -CloseTop - title);
        screen.Content.Stretch(0, HeaderHeight + content, 0, 0);
        return screen;
    }

    /// <summary>The root of a HUD, with its animator and module injector. Content is placed freely in the portrait column.</summary>
    public static Node Hud(params ReadOnlySpan<Node> content)
    {
        var body = SafeColumn(content);
        var root = new Node("HUD", body).Stretch().SortedOn(UISortingLayer.HUD);
        root.Animated(Motion.FadeIn(body, 0.25f), Motion.FadeOut(body));
        root.Add<UIModuleInjector>();
        return root;
    }

    public static UIVeil Veil()
    {
        var node = new Node("Veil").Stretch();
        return node.Add(new UIVeil(node.Add(new Image { Color = Palette.Veil }), node.Add<Button>()));
    }

    /// <summary>The part of the screen that no notch or banner covers.</summary>
    public static Node SafeArea(params ReadOnlySpan<Node> children) => new Node("Safe area", children).Stretch().Add<SafeArea>();

    /// <summary>Gives a view its "Show" and "Hide" clips.</summary>
    public static UIAnimator Animated(this Node root, Clip show, Clip hide) =>
        root.Add(new UIAnimator { _animators = [root.Add<Animator>().On("Show", show).On("Hide", hide)] });

    /// <summary>Draws the node and all below it on a sorting layer of its own choice.</summary>
    public static Node SortedOn(this Node node, string sortingLayer, int order = 0)
    {
        var canvas = node.GetOrAdd<Canvas>();
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, sortingLayer, order);
        return node;
    }

    private static Node SafeColumn(ReadOnlySpan<Node> content) => SafeArea(Portrait(content));

    // Below the body of a pop-up: the area that its content is shrunk to fit.
    private const string PopUpFit = "Pop/Fit";

    // One node for each who scales the body: the window, the clips and the fitter.
    private static (Node Root, Node Body, UIVeil Veil, UIAnimator Animator) PopUp(Node content)
    {
        // The room above keeps the title plate that overhangs the frame a little off the window's top in a short window.
        var fit = new Node("Fit", content).Stretch().Add(new ScaleToFit { Content = content, Margin = new Vector2(20, 140) });
        fit.Node.Add<WholeScale>();
        var pop = new Node("Pop", fit).Stretch();
        pop.Add<WholeScale>();
        var body = SafeArea(pop);
        var veil = Veil();
        var root = new Node("Window", veil, body).Stretch();
        return (root, body, veil, root.Animated(Motion.PopIn(pop), Motion.PopOut(pop)));
    }
}
