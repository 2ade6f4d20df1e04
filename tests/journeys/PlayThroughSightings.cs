using System.Text.RegularExpressions;
using Core.States;
using Game.Meta;
using Game.Gallery;
using Game.Museum;
using Module.Game.EventsHub;
using GalleryView = Module.Game.MetaGallery.Runtime.UI.BoardView;

namespace Gemlace.Journeys;

/// <summary>
/// What a new player has met so far, and at which level each thing first showed: the gallery itself, the tabs that
/// open, the gallery's replay modes, the widgets on the gallery's shelf, the rows that the events hub lists, the windows
/// that come up and a board's time limit.
/// The windows of each gallery visit are kept, with whether the player asked for them.
/// </summary>
internal sealed partial class PlayThroughSightings(IReadOnlyDictionary<string, int> earliest)
{
    private readonly HashSet<string> _askedThisVisit = [];
    private readonly HashSet<string> _askedLastVisit = [];
    private Journey _game = null!;
    private int _visit;

    // Whether this visit's looks at an open hub past its first level have found it empty, and not once with a row.
    private (int Level, bool Empty)? _hubThisVisit;

    /// <summary>The level at which each thing was first seen, counted as the unlocks count it, by the levels won.</summary>
    public Dictionary<string, int> FirstSeen { get; } = [];

    /// <summary>The things that showed before the level at which they may first show, and when.</summary>
    public List<string> TooSoon { get; } = [];

    /// <summary>Every window shown over the gallery, by the visit it came in.</summary>
    public List<Sighting> Windows { get; } = [];

    /// <summary>The levels of the gallery visits in which the open hub, past its first level, listed nothing at all.</summary>
    public List<int> QuietHub { get; } = [];

    /// <summary>Set by the player: whether what is clicked now asks for something to open.</summary>
    public bool Asking { get; set; }

    /// <summary>Hears the game's windows and states from this launch on.</summary>
    public void Listen(Journey game)
    {
        _game = game;
        RootContainer.Instance.Inject(new Listener(this));
    }

    /// <summary>Notes what the gallery shows now.</summary>
    public void Look()
    {
        var level = _game.Level;
        Note("gallery", level);
        if (_game.Get<MuseumManager>().IsActive)
            Note("tab: museum", level);
        if (_game.Get<Game.DailyPicture.DailyPictureManager>() is { IsLoaded: true } daily && daily.CheckActivation(out _))
            Note("tab: daily picture", level);
        if (_game.Find<Game.Leagues.LeaguesSwitchButton>() is not null)
            Note("tab: leagues", level);
        if (_game.Get<Game.Replay.IReplayingLevelsManager>() is { IsEnabled: true, IsUnlocked: true })
            Note("gallery: replay modes", level);
        if (_game.Get<EventsHubManager>() is { IsUnlocked: true } hub)
        {
            Note("tab: events", level);
            var listed = hub.Items.Where(item => item.CanBeListed && item.Status > EventStatus.Unknown && item.IsValid()).ToList();
            foreach (var item in listed)
                Note($"hub: {RowName(item)}", level);
            // The shop heads the hub's rows once it is open, without being one of them.
            if (_game.Get<Game.PremiumEventsShop.PremiumEventsShopManager>() is { IsEnabled: true, IsUnlocked: true })
                Note("hub: premium events shop", level);
            if (level > EventsOpen)
                _hubThisVisit = (level, (_hubThisVisit?.Empty ?? true) && listed.Count == 0);
        }

        if (_game.Find<WidgetShelf>() is { } shelf)
        {
            var drawn = DrawnNodes();
            foreach (var widget in shelf._rows.Append(shelf._banners).SelectMany(row => row.Children).Where(widget => IsDrawn(widget, drawn)))
                Note($"widget: {KindOf(widget)}", level);
        }
    }

    /// <summary>Notes what the board being played brings: a clock that counts down to its time limit.</summary>
    public void LookAtTheBoard()
    {
        if (_game.Get<Game.CoreKernel.Gemlace.GameTimeManager>().TimeLimit > 0)
            Note("board: time limit", _game.Level);
    }

    /// <summary>A row is known by its event's campaign, without the date of the run.</summary>
    private static string RowName(IEventHubItem item)
    {
        var name = RunDate().Replace(item.Id, "");
        return Guid.TryParse(name, out _) ? item.GetType().Name : name;
    }

    // A widget is known by the game's own view on its root, as its node is named only by its place.
    private static string KindOf(Node widget) =>
        (widget.Components.FirstOrDefault(component => component is Widget || component.GetType().Name.EndsWith("Widget", StringComparison.Ordinal))
            ?? widget.Components.FirstOrDefault(component => component.GetType().Assembly == typeof(WidgetShelf).Assembly))?.GetType().Name
        ?? widget.Name;

    private static HashSet<Node> DrawnNodes()
    {
        var nodes = new HashSet<Node>();
        foreach (var item in DrawOrder.Items)
        {
            if (item is { Opacity: > 0, Drawable: { } drawable } && drawable.Node.LossyScale.X != 0)
                nodes.Add(drawable.Node);
        }

        return nodes;
    }

    private static bool IsDrawn(Node root, HashSet<Node> drawn) =>
        root.ActiveInHierarchy && (drawn.Contains(root) || root.Children.Any(child => IsDrawn(child, drawn)));

    private void Note(string thing, int level)
    {
        if (FirstSeen.TryAdd(thing, level) && earliest.TryGetValue(thing, out var due) && level < due)
            TooSoon.Add($"{thing} at level {level}, before {due}");
    }

    private void OnWindow(Type window)
    {
        // A window over a level, such as the reward box that a win fills, counts for its level but not for a visit.
        if (!_game.Shows<GalleryView>())
        {
            Note($"window: {window.Name}", _game.Level);
            return;
        }

        // A window that the player had open when a level began, and comes back to after it, was asked for.
        var asked = Asking || _askedLastVisit.Contains(window.Name);
        if (asked)
            _askedThisVisit.Add(window.Name);
        Windows.Add(new Sighting(_visit, _game.Level, window.Name, asked));
        Note($"window: {window.Name}", _game.Level);
    }

    private void OnState(GameStateEvent state)
    {
        if (state.CurrState != typeof(MetaState))
            return;

        _visit++;
        if (_hubThisVisit is { Empty: true } quiet)
            QuietHub.Add(quiet.Level);
        _hubThisVisit = null;
        _askedLastVisit.Clear();
        _askedLastVisit.UnionWith(_askedThisVisit);
        _askedThisVisit.Clear();
        Asking = false;
    }

    // The level at which the events hub opens, with its first two trails.
    private const int EventsOpen = 22;

    [GeneratedRegex(@"_\d{12}$")]
    private static partial Regex RunDate();

    /// <summary>A window seen over the gallery.</summary>
    public sealed record Sighting(int Visit, int Level, string Window, bool Asked);

    private sealed class Listener(PlayThroughSightings sightings)
    {
        [EventHandler(WindowEvent.SHOW_COMPLETION)]
        private void OnShown(WindowEvent shown) => sightings.OnWindow(shown.Window);

        [EventHandler(GameStateEvent.READY)]
        private void OnState(GameStateEvent state) => sightings.OnState(state);
    }
}
