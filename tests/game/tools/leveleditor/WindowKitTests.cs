/*
 * Checks the editor's window kit on a live canvas: modal dialogs, buttons with icons, context
 * menus, tool windows and tabs. The constructor builds a root of 1000 by 1000 that each test fills
 * with its own windows, and that size is the limit from which the expected positions are worked
 * out. Some tests press a button component directly, others send pointer input through the helpers
 * at the end, which need an up-to-date layout and a loop step after each change of input.
 */
using System.Numerics;
using Core.UISolution;

namespace Game.Tests;

public sealed class WindowKitTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly Node _root;

    public WindowKitTests()
    {
        _root = EditorElement.Create(ElementKind.Container, "root").Sized(1000, 1000);
        // The root has to hang under a canvas in the scene before the panel is added; the step
        // then lets the new tree settle.
        Scene.Add(new Node("Canvas", _root).Add<Canvas>().Node);
        _root.Add<EditorPanel>();
        Loop.Step();
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AModalDialogRunsItsHooksOnceAndItsCloseButtonTakesTheOverride()
    {
        var dialog = new CountingDialog(_root);
        dialog.Show();
        // The second Show and the second Hide below find nothing to change, so their hooks must
        // not run again.
        dialog.Show();
        Assert.Equal(1, dialog.Shows);
        Assert.True(dialog.Container.ActiveInHierarchy);
        // Showing puts the dialog last among the root's children.
        Assert.Same(_root.Children[^1], dialog.Container);

        dialog.Hide();
        dialog.Hide();
        Assert.Equal((1, false), (dialog.Hides, dialog.Container.ActiveInHierarchy));

        dialog.Show();
        dialog.Header.QueryFirst("close-button")!.Require<Button>().Press();
        // The override only counts, so the dialog stays visible: closing is left entirely to
        // CloseClicked.
        Assert.Equal((1, true), (dialog.Closes, dialog.IsVisible));
        Assert.Equal(["header", "body", "footer"], dialog.Container.QueryFirst("window")!.Children.Select(child => child.Name));
    }

    [Fact]
    public void AnIconIsWhiteOnAColouredButtonAndBrownOnACreamOne()
    {
        var plum = _root.AddDefButton(null).SetIcon(Core.UISolution.Icons.FILL);
        var cream = _root.AddButton(null);
        // This button gets its icon from a class name rather than SetIcon, so a step is needed
        // before the styled result can be read.
        cream.Node.AddToClassList("mechanic-button", Core.UISolution.Icons.FILL);
        Loop.Step();

        Assert.Equal(Color.White, IconOf(plum).Color);
        Assert.Equal(Palette.Brown, IconOf(cream).Color);

        // The active tile turns gold, and its icon white again.
        cream.Node.WithClass("mechanic-button__active");
        Loop.Step();
        Assert.Equal(Color.White, IconOf(cream).Color);

        static Image IconOf(KitButton button) => button.Face.Node.Find("Icon")!.Require<Image>();
    }

    [Fact]
    public void AContextMenuIsPushedInsideItsRootAndClosesOnAPressOutsideButNotInside()
    {
        var menu = new ContextMenuWindow(_root);
        var settings = new ContextMenuSettings();
        var picked = 0;
        settings.AddMenuItem("Fill", () => picked++);
        settings.AddMenuItem("Just a label");
        settings.AddSeparator();
        // Adding ten makes a wrong pick visible: the final count of 1 can only come from a single
        // "Fill".
        settings.AddMenuItem("Hidden", () => picked += 10);
        // Index 3 counts the label and the separator too: Fill is 0, the label 1, the separator 2.
        var hidden = settings.MenuItems[3];
        hidden.Enabled = false;
        // So near the corner the menu would run over the edge. It is pushed back until its far
        // corner meets 1000, 1000.
        settings.SetPosition(new Vector2(990, 995));

        menu.Show(settings);
        var bound = EditorPanel.WorldBound(menu.MenuRoot);
        Assert.Equal(new Vector2(1000 - bound.Width, 1000 - bound.Height), menu.LastPosition);
        // Four entries were added, but the disabled one gets no element.
        Assert.Equal(3, menu.InnerContainer.Children.Count);
        // An entry without an action is plain text and has no button.
        Assert.Null(menu.InnerContainer.Children[1].Get<Button>());

        Press(menu.LastPosition + new Vector2(5, 5));
        Assert.True(menu.IsShown);
        // The menu stands in the lower right corner, so a point near the upper left is outside it,
        // while the press before it, 5 units in from the menu's own corner, was inside.
        Press(new Vector2(10, 10));
        Assert.False(menu.IsShown);

        menu.Show(settings);
        menu.InnerContainer.Children[0].Require<Button>().Press();
        Assert.Equal((1, false), (picked, menu.IsShown));
    }

    [Fact]
    public void AToolWindowIsKeptInsideItsRootWithTheDepthOfItsLastDrag()
    {
        var window = new WidgetWindow(_root);
        window.Show();
        window.Body.AddLabel("Tools").Node.Preferred(300, 200);
        // The rebuild gives the new label its size before measuring. Dividing the measured bound
        // by the local scale yields the final size: a width of 150 at scale 0.5 would count as
        // 300.
        Layout.RebuildNow(_root);
        // The window is still popping in: it is kept inside at the size it will stand at.
        var size = EditorPanel.WorldBound(window.WindowRoot).Size / window.WindowRoot.LocalScale;

        window.Manipulator.SetToPosition(new Vector3(5000, -40, 7));
        // Each axis is limited by itself: 5000 becomes 1000 less the width and -40 becomes 0. The
        // given depth of 7 is ignored; no drag has happened yet, so the depth is 0.
        Assert.Equal(new Vector3(1000 - size.X, 0, 0), EditorPanel.GetTranslation(window.WindowRoot));
        var closed = 0;
        window.OnCloseHandler += () => closed++;
        window.Header.QueryFirst("close-button")!.Require<Button>().Press();
        Assert.Equal((false, 1), (window.IsVisible, closed));
    }

    [Fact]
    public void AToolWindowDraggedByItsHeaderStopsAtEachEdgeOfItsRoot()
    {
        var window = new WidgetWindow(_root);
        window.Body.AddLabel("Tools").Node.Preferred(300, 200);
        window.Show();
        // Thirty steps let the opening animation end, so the bound can be used as the size without
        // correcting for scale.
        Loop.Step(30);
        window.Manipulator.SetToPosition(new Vector3(300, 300, 0));
        var size = EditorPanel.WorldBound(window.WindowRoot).Size;

        var title = EditorPanel.WorldBound(window.Header.QueryFirst("title")!);
        // The grip lies on the title, 20 units from its left end and halfway down, so the press
        // lands on the header that moves the window.
        var grip = new Vector2(title.X + 20, title.Y + title.Height / 2);
        Drag(grip, grip + new Vector2(-2000, -2000));
        Assert.Equal(Vector3.Zero, EditorPanel.GetTranslation(window.WindowRoot));

        // The first drag moved the window, so the grip is measured again. Both drags cover 2000
        // units, twice the root's size, and must therefore run into the edges.
        title = EditorPanel.WorldBound(window.Header.QueryFirst("title")!);
        grip = new Vector2(title.X + 20, title.Y + title.Height / 2);
        Drag(grip, grip + new Vector2(2000, 2000));
        Assert.Equal(new Vector3(1000 - size.X, 1000 - size.Y, 0), EditorPanel.GetTranslation(window.WindowRoot));
    }

    [Fact]
    public void TabsPairWithPanesWhoseNamesReplaceEveryTabAndOnlyTheChosenPaneShows()
    {
        var (general, tables) = (_root.AddEmpty(), _root.AddEmpty());
        var menu = new TabbedMenu(_root);
        menu.AddTab("General", general);
        menu.AddTab("TableTab", tables);
        menu.RegisterTabCallbacks();
        // The pane's name comes from the tab's name plus "Tab", with every "Tab" in it replaced by
        // "Content". "TableTabTab" thus becomes "Content", "le", "Content", "Content", the first
        // replacement falling inside "Table".
        Assert.Equal(("GeneralContent", "ContentleContentContent"), (general.Name, tables.Name));
        Assert.Equal((true, false), (general.ActiveSelf, tables.ActiveSelf));

        _root.QueryFirst("TableTabTab")!.Require<Button>().Press();
        Assert.Equal((false, true), (general.ActiveSelf, tables.ActiveSelf));
        Assert.True(_root.QueryFirst("TableTabTab")!.HasClass("currently-selected-tab"));
    }

    /// <summary>
    /// Drags with the pointer from one panel point to another. The way is cut into six moves with a
    /// loop step after each, so the window sees a continuous drag; the last move, 6/6, lands
    /// exactly on the target.
    /// </summary>
    private void Drag(Vector2 fromPanel, Vector2 toPanel)
    {
        Layout.RebuildNow(_root);
        Input.MovePointer(ScreenOf(fromPanel));
        Input.PressButton();
        Loop.Step();
        for (var step = 1; step <= 6; step++)
        {
            Input.MovePointer(ScreenOf(Vector2.Lerp(fromPanel, toPanel, step / 6f)));
            Loop.Step();
        }

        Input.ReleaseButton();
        Loop.Step();
    }

    /// <summary>
    /// Panel points count down from the top left, while the node's rectangle counts up, so y is
    /// taken from YMax. In a rectangle with X 0 and YMax 1000, the point (10, 10) becomes (10,
    /// 990). Without a camera the world point already serves as the screen point.
    /// </summary>
    private Vector2 ScreenOf(Vector2 panelPoint)
    {
        var world = _root.TransformPoint(new Vector2(_root.Rect.X + panelPoint.X, _root.Rect.YMax - panelPoint.Y));
        return Camera.For(_root)?.WorldToScreen(world) ?? world;
    }

    /// <summary>
    /// Clicks at a panel point, with press and release in separate loop steps so that each is seen.
    /// </summary>
    private void Press(Vector2 panelPoint)
    {
        Layout.RebuildNow(_root);
        var world = _root.TransformPoint(new Vector2(_root.Rect.X + panelPoint.X, _root.Rect.YMax - panelPoint.Y));
        var screen = Camera.For(_root)?.WorldToScreen(world) ?? world;
        Input.MovePointer(screen);
        Input.PressButton();
        Loop.Step();
        Input.ReleaseButton();
        Loop.Step();
    }

    /// <summary>
    /// Counts the hook calls. CloseClicked does not call the base, so pressing the close button
    /// does nothing but count.
    /// </summary>
    private sealed class CountingDialog(Node root) : ModalWindow(root)
    {
        public int Shows { get; private set; }

        public int Hides { get; private set; }

        public int Closes { get; private set; }

        protected override void BeforeShow() => Shows++;

        protected override void AfterHide() => Hides++;

        protected override void CloseClicked() => Closes++;
    }
}
