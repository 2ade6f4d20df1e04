using Core.UI;
using Game.CoreKernel.Gemlace.View;
using Game.Gallery;
using Game.Battlepass.Global.UI;
using Game.LevelEditor;
using Game.MiniGames.Plinko;
using Module.Game.EventsHub;

namespace Gemlace.Bench;

/// <summary>
/// In a process of the game's own, the way a player's hand reaches the screens that the rest bench leaves alone: each
/// press goes through the pointer and the hit test, as a click in the window would.
/// </summary>
internal static class RestingScreens
{
    private const double LongestWaitSeconds = 60;
    private const int MostNotches = 60;

    /// <summary>The events hub from its tab, once its first row takes clicks.</summary>
    public static async Task OpenHub()
    {
        await Click(() => Scene.Find<EventsHubSwitchButton>()?.Node, "the Events tab");
        await Until(() => Scene.Find<EventsHubWindow>() is { } hub && hub.Views.Count > 0 && Hits(((Component)hub.Views[0]).Node), "the hub's first row");
    }

    /// <summary>The season pass from its widget on the gallery's shelf.</summary>
    public static async Task OpenPass()
    {
        // With every campaign running the shelf's line is wider than the column: the player brings the widget into
        // view with the arrow at the line's end, a widget at a time.
        var widget = await Until(() => Scene.Find<BattlepassWidget>() is { Node.ActiveInHierarchy: true } found ? found : null, "the season pass's widget");
        for (var step = 0; !Hits(widget.Node) && step < MostNotches; step++)
        {
            if (Scene.Find<WidgetShelf>()?._moreArrow is not { ActiveInHierarchy: true } more)
                break;

            await Click(() => more, "the shelf's arrow");
            await Wait.RealSeconds(WidgetShelf.MovedRefusalSeconds);
        }

        await Click(() => Scene.Find<BattlepassWidget>()?.Node, "the season pass's widget");
        await Until(() => Scene.Find<BattlepassMainScreen>() is { IsShown: true, InAnimation: false }, "the season pass");
    }

    /// <summary>Lucky Drop's board from its row in the hub, which the wheel brings into reach, with no ball dropping.</summary>
    public static async Task OpenLuckyDrop()
    {
        await OpenHub();
        var row = await Until(() => Scene.Find<EventsHubWindow>()?.Views.OfType<PlinkoWidget>().FirstOrDefault(), "Lucky Drop's row");
        for (var notch = 0; !Hits(row.Node) && notch < MostNotches; notch++)
        {
            Input.MovePointer(Journey.PointOf(row.Node.GetInParent<ScrollRect>()!.Viewport));
            Input.Scroll(new Vector2(0, -1));
            await Wait.RealSeconds(0.1);
        }

        await Click(() => row.Node, "Lucky Drop's row");
        await Until(() => Scene.Find<PlinkoMainWindow>() is { Node.ActiveInHierarchy: true }, "Lucky Drop's board");
        if (Scene.Find<PlinkoInfoWindow>() is not null)
            throw new InvalidOperationException("Lucky Drop opened with its lesson, which the prepared player had read.");
    }

    /// <summary>The developer build's level editor, from the cheat panel, once its level has loaded.</summary>
    public static async Task OpenLevelEditor()
    {
        // The console opens once the new player's first board takes clicks: a key pressed before it exists opens nothing.
        await Until(() => Journey.TakesClicks(Scene.Find<BoardView>()), "the first board");
        Input.PressKey(Key.F1);
        await Wait.NextFrame();
        Input.ReleaseKey(Key.F1);
        await Click(() => Scene.FindAll<Label>().Where(label => label.PlainText == "Level Editor").Select(label => label.Node).FirstOrDefault(Hits), "Level Editor");
        await Until(() => Scene.Find<LevelEditorHUD>() is { } hud && hud.Root.QueryFirst("level-name")?.Get<Label>()?.Text is { Length: > 0 }, "the level editor's level");
    }

    // Presses and lets go of whatever the node is, once a press on its middle would reach it.
    public static async Task Click(Func<Node?> find, string what)
    {
        var node = await Until(() => find() is { } found && Hits(found) ? found : null, $"{what} to take a press");
        Input.MovePointer(Journey.PointOf(node));
        Input.PressButton();
        await Wait.NextFrame();
        Input.ReleaseButton();
        await Wait.NextFrame();
    }

    public static async Task Until(Func<bool> condition, string what) => await Until(() => condition() ? condition : null, what);

    /// <summary>
    /// Asked as each frame ends, laid out and about to be drawn, rather than as the next begins: the frame in which the
    /// condition came to hold is then the current one.
    /// </summary>
    public static async Task UntilTheFrameEnds(Func<bool> condition, string what)
    {
        var since = Time.RealtimeSinceStartup;
        while (!condition())
        {
            if (Time.RealtimeSinceStartup - since > LongestWaitSeconds)
                throw new TimeoutException($"The rest bench waited in vain for {what}; in front: {Front()}.");
            await Wait.EndOfFrame();
        }
    }

    private static async Task<T> Until<T>(Func<T?> find, string what) where T : class
    {
        var since = Time.RealtimeSinceStartup;
        for (; ; await Wait.NextFrame())
        {
            if (find() is { } found)
                return found;
            if (Time.RealtimeSinceStartup - since > LongestWaitSeconds)
                throw new TimeoutException($"The rest bench waited in vain for {what}; in front: {Front()}.");
        }
    }

    // The windows open, and what a press on the middle of the screen would reach.
    private static string Front() =>
        string.Join(", ", Scene.FindAll<Component>().Where(component => component is IWindow && component.Node.ActiveInHierarchy).Select(window => window.GetType().Name))
        + $"; at the middle, {EventSystem.Raycast(Screen.SafeArea.Center)?.Node}";

    // Whether a press on the node's middle would reach it, something in it, or the control that it is the caption of.
    public static bool Hits(Node node)
    {
        if (!node.ActiveInHierarchy || !EventSystem.Current.Enabled || EventSystem.Raycast(Journey.PointOf(node))?.Node is not { } hit)
            return false;

        var handler = EventRoute.FindHandler<IPointerClickHandler>(hit);
        return hit == node || hit.IsChildOf(node)
            || (handler is not null && node.IsChildOf(handler) && handler == EventRoute.FindHandler<IPointerClickHandler>(node));
    }
}
