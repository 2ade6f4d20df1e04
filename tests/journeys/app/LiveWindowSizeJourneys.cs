using Game.Gallery;
using Module.Game.EventsHub;
using Game;

namespace Gemlace.Journeys.App;

/// <summary>
/// A player at level 50 with every shipped event running opens the live side's windows one after another, as a new
/// player would, in a small, a tall and a wide window and in both languages: what opens by itself, the events hub and
/// what each of its rows opens, what each widget of the gallery's shelf opens, and the leagues. Each window is drawn at
/// the three sizes, and every text on it stays on the screen and large enough to read.
/// </summary>
public sealed class LiveWindowSizeJourneys
{
    private const int Level = 50;

    private const string EventsTab = Journey.HubTab;

    private const int Visits = 12;

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void EveryLiveWindowFitsASmallATallAndAWideWindow(string language)
    {
        using var game = Journey.Launch(Player.AtLevel(Level).WithEvents() with { Language = language });
        var look = new WindowLook(game, language);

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
    private static void LookAtTheHub(Journey game, WindowLook look, HashSet<string> seen)
    {
        var hub = HubAtRest(game);
        if (seen.Count == 0)
        {
            look.At("hub");
            game.Click("Premium shop");
            game.Wait(2.5);
            look.At("premium-shop");
            CloseAll(game);
            hub = HubAtRest(game);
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
            hub = HubAtRest(game);
            game.Until(() => hub.Views.Count > index, $"the hub's rows after {name}");
        }

        CloseAll(game);
    }

    // What the shelf's widgets open: the pass, the quests, the win streak, the time trial and the rest.
    private static void LookAtTheShelf(Journey game, WindowLook look)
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
    private static void LookInside(Journey game, WindowLook look, string name, Component window)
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

    private static EventsHubWindow HubAtRest(Journey game)
    {
        if (game.Find<EventsHubWindow>() is not { } hub || Topmost(game) != (Component)hub)
        {
            hub = game.OpenHub();
        }

        game.Finish(hub.Model.ShowCompletion);
        game.Wait(1.5);
        return hub;
    }

    // The windows that a visit brings by itself, each looked at before it is closed, until the gallery takes clicks.
    private static void CloseWhatOpensByItself(Journey game, WindowLook look, string name)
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

    private static Component? Topmost(Journey game) => WindowLook.Topmost(game);

    private static List<Node> Widgets(WidgetShelf shelf) =>
        [.. shelf._rows.SelectMany(row => row.Children).Where(widget => widget.ActiveInHierarchy && widget.GetAllInChildren<Control>().Count > 0)];
}
