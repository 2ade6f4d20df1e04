using Game.Gallery;
using Module.Game.EventsHub;

namespace Game.Journeys;

/// <summary>
/// A player at level 50 with every shipped event running opens the live side's windows one after another, as a new
/// player would, in a small, a tall and a wide window and in both languages: what opens by itself, the events hub and
/// what each of its rows opens, what each widget of the gallery's shelf opens, and the leagues. Each window is drawn at
/// the three sizes, and every text on it stays on the screen and large enough to read.
/// </summary>
public sealed class LiveWindowSizeJourneys
{
    private const int Level = 50;

    private const string EventsTab = "main.hud.tab.events";

    private const int Visits = 12;

    // The smallest text that reads on a phone's screen, in pixels, as the crowded shelf holds it.
    private const float SmallestTextPixels = 10.5f;

    private static readonly Vector2Int[] Sizes = [new(540, 960), new(720, 1600), new(1600, 900)];

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void EveryLiveWindowFitsASmallATallAndAWideWindow(string language)
    {
        using var game = Journey.Launch(Player.AtLevel(Level).WithEvents() with { Language = language });
        var look = new Look(game, language);

        // A visit brings one window unasked at most, so the events that wait for their start window come over a few.
        var rows = new HashSet<string>(StringComparer.Ordinal);
        for (var visit = 0; visit < Visits; visit++)
        {
            if (visit > 0)
                game.Relaunch();
            CloseWhatOpensByItself(game, look, $"unasked-{visit}");
            LookAtTheHub(game, look, rows);
            if (visit == 0)
                LookAtTheShelf(game, look);
        }

        game.Click("main.hud.tab.leagues");
        game.Wait(3);
        look.At("leagues");
        game.Click("leagues.tab.global");
        game.Wait(1);
        look.At("leagues-global");
        CloseAll(game);

        Assert.True(look.Seen.Count >= 12, $"Only {look.Seen.Count} windows were seen: {string.Join(", ", look.Seen)}.");
        Assert.Empty(look.Problems);
    }

    // Each row that was not met on an earlier visit, by the event it stands for.
    private static void LookAtTheHub(Journey game, Look look, HashSet<string> seen)
    {
        var hub = OpenHub(game);
        if (seen.Count == 0)
        {
            look.At("hub");
            game.Click("Premium shop");
            game.Wait(2.5);
            look.At("premium-shop");
            CloseAll(game);
            hub = OpenHub(game);
        }

        for (var index = 0; index < hub.Views.Count; index++)
        {
            var row = hub.Views[index].Transform;
            var name = hub.Views[index].Item?.Id ?? $"row {index}";
            if (row.IsDestroyed || !row.ActiveInHierarchy || !seen.Add(name))
                continue;
            game.ScrollTo(row);
            if (!game.CanClick(row))
                continue;

            game.Click(row);
            game.Wait(2.5);
            if (Topmost(game) is { } opened)
            {
                look.At($"hub-{name}", opened);
                LookInside(game, look, $"hub-{name}", opened);
            }

            CloseAll(game);
            CloseWhatOpensByItself(game, look, $"after-{index}");
            hub = OpenHub(game);
            game.Until(() => hub.Views.Count > index, $"the hub's rows after {name}");
        }

        CloseAll(game);
    }

    // What the shelf's widgets open: the pass, the quests, the win streak, the time trial and the rest.
    private static void LookAtTheShelf(Journey game, Look look)
    {
        var shelf = game.Sees<WidgetShelf>();
        var count = Widgets(shelf).Count;
        for (var index = 0; index < count; index++)
        {
            shelf = game.Sees<WidgetShelf>();
            var widgets = Widgets(shelf);
            if (index >= widgets.Count)
                break;
            var widget = widgets[index];
            var along = Journey.PointOf(shelf.Node).Y;
            for (var drags = 0; drags < 10 && !game.CanClick(widget); drags++)
            {
                game.Drag(new Vector2(Screen.Size.X * 0.8f, along), new Vector2(Screen.Size.X * 0.2f, along));
                game.Wait(0.5);
            }

            if (!game.CanClick(widget))
                continue;
            game.Click(widget);
            game.Wait(2.5);
            if (Topmost(game) is { } window)
            {
                look.At($"shelf-{index}", window);
                LookInside(game, look, $"shelf-{index}", window);
            }

            CloseAll(game);
            CloseWhatOpensByItself(game, look, $"after-shelf-{index}");
        }
    }

    // An event's start window leads on to its main one through its green button, past the rules that it may show
    // first; the time trial's would start a level.
    private static void LookInside(Journey game, Look look, string name, Component window)
    {
        for (var step = 0; step < 2 && LeadsOn(window.GetType().Name); step++)
        {
            var go = window.Node.GetAllInChildren<KitButton>().FirstOrDefault(button => ReferenceEquals(button.Tone, Tone.Go) && game.CanClick(button.Node));
            if (go is null)
                return;

            game.Click(go.Node);
            game.Wait(3);
            if (Topmost(game) is not { } next || next == window)
                return;
            name += "-next";
            look.At(name, next);
            window = next;
        }
    }

    private static bool LeadsOn(string kind) =>
        (kind.EndsWith("StartWindow", StringComparison.Ordinal) || kind.EndsWith("WelcomeWindow", StringComparison.Ordinal) || kind.EndsWith("InfoWindow", StringComparison.Ordinal))
        && !kind.StartsWith("PerfectLevel", StringComparison.Ordinal);

    private static EventsHubWindow OpenHub(Journey game)
    {
        if (game.Find<EventsHubWindow>() is not { } hub || Topmost(game) != (Component)hub)
        {
            game.Click(EventsTab);
            hub = game.Sees<EventsHubWindow>();
        }

        game.Finish(hub.Model.ShowCompletion);
        game.Wait(1.5);
        return hub;
    }

    // The windows that a visit brings by itself, each looked at before it is closed, until the gallery takes clicks.
    private static void CloseWhatOpensByItself(Journey game, Look look, string name)
    {
        game.Wait(3);
        for (var tries = 0; tries < 40 && (!game.Shows<MetaHUD>() || Topmost(game) is not null); tries++)
        {
            if (Topmost(game) is { } window)
            {
                look.At($"{name}-{tries}", window);
                LookInside(game, look, $"{name}-{tries}", window);
                CloseAll(game);
            }

            game.Wait(1.5);
        }

        game.UntilInputIsOn();
    }

    private static void CloseAll(Journey game)
    {
        for (var back = 0; back < 8 && Topmost(game) is not null; back++)
        {
            game.Back();
            game.Wait(1.2);
        }

        game.UntilInputIsOn();
    }

    private static Component? Topmost(Journey game) => game.Find<Component>(component => component is IWindow);

    private static List<Node> Widgets(WidgetShelf shelf) =>
        [.. shelf._rows.SelectMany(row => row.Children).Where(widget => widget.ActiveInHierarchy && widget.GetAllInChildren<Control>().Count > 0)];

    /// <summary>Draws a window at each size and notes the texts on it that run off the screen or are too small to read.</summary>
    private sealed class Look(Journey game, string language)
    {
        public List<string> Problems { get; } = [];

        public List<string> Seen { get; } = [];

        public void At(string name, Component? window = null)
        {
            window ??= Topmost(game);
            var kind = window?.GetType().Name ?? "Gallery";
            Seen.Add(kind);
            foreach (var size in Sizes)
            {
                game.Resize(size.X, size.Y);
                game.Wait(0.5);
                game.Picture($"looks/{language}/{name}-{kind}-{size.X}x{size.Y}", 0.2);
                if (window is { IsDestroyed: false })
                    Check(window.Node, $"{kind} ({name})", size);
            }

            game.Resize(Sizes[0].X, Sizes[0].Y);
            game.Wait(0.3);
        }

        private void Check(Node window, string name, Vector2Int size)
        {
            var screen = new Rect(-1, -1, size.X + 2, size.Y + 2);
            // Nothing of the content runs under the window's title plate.
            var plate = window.Get<WindowShell>() is { Title.Node: { ActiveInHierarchy: true } heading } ? heading : null;
            var under = plate is null ? default : Inset(ScreenRect(plate), 4);
            // And the letters of a dialog stay inside its frame.
            // A screen's frame is the portrait column, which draws nothing and which a wide screen may spread past.
            var frame = window.Get<WindowShell>() is { Frame: { ActiveInHierarchy: true } body } && body.Get<DialogFrame>() is not null
                ? Inset(ScreenRect(body), -6)
                : (Rect?)null;
            foreach (var label in window.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.PlainText.Trim().Length > 0))
            {
                var rect = ScreenRect(label.Node);
                // What a list holds is looked at only while it is in the list's view.
                if (label.Node.GetInParent<ScrollRect>() is { } list && !ScreenRect(list.Viewport).Overlaps(rect))
                    continue;
                var pixels = label.FittedFontSize * rect.Height / label.Node.Height;
                if (pixels < SmallestTextPixels)
                    Problems.Add($"{name} at {size.X}x{size.Y}: \"{label.PlainText}\" at {pixels:0.0} px");
                if (label.Node.GetInParent<ScrollRect>() is null && (!screen.Contains(rect.Min) || !screen.Contains(rect.Max)))
                    Problems.Add($"{name} at {size.X}x{size.Y}: \"{label.PlainText}\" off the screen at {rect}");
                if (frame is { } inside && plate is not null && !label.Node.IsChildOf(plate) && !Within(TextRect(label), inside))
                    Problems.Add($"{name} at {size.X}x{size.Y}: \"{label.PlainText}\" outside its window at {TextRect(label)}, the window at {inside}");
                if (plate is not null && !label.Node.IsChildOf(plate) && label.Node.GetInParent<ScrollRect>() is null && Inset(TextRect(label), 2).Overlaps(under))
                    Problems.Add($"{name} at {size.X}x{size.Y}: \"{label.PlainText}\" under the title");
            }
        }

        private static bool Within(Rect rect, Rect outer) => outer.Contains(rect.Min) && outer.Contains(rect.Max);

        private static Rect Inset(Rect rect, float by) =>
            new(rect.X + by, rect.Y + by, Math.Max(0, rect.Width - 2 * by), Math.Max(0, rect.Height - 2 * by));

        // Where the letters themselves are, which may be much less than the label's box.
        private static Rect TextRect(Label label) => OnScreen(label.Node, label.TextBounds.Transform(label.Node.LocalToWorld));

        private static Rect ScreenRect(Node node) => OnScreen(node, node.WorldRect);

        private static Rect OnScreen(Node node, Rect world)
        {
            var camera = Camera.For(node);
            var (min, max) = (world.Min, world.Max);
            if (camera is not null)
                (min, max) = (camera.WorldToScreen(min), camera.WorldToScreen(max));
            return new Rect(Vector2.Min(min, max), Vector2.Abs(max - min));
        }
    }
}
