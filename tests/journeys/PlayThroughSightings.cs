using System.Text.RegularExpressions;
using Core.Localization;
using Core.States;
using Core.UI;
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
/// The windows of each gallery visit are kept, with whether the player asked for them. A widget or row that shows
/// before its feature's level must wait for it locked, counting the levels still to go, and a tap on it must only say so.
/// </summary>
internal sealed partial class PlayThroughSightings(IReadOnlyDictionary<string, int> earliest, IReadOnlyDictionary<string, (int Opens, PlayThroughSightings.Lock Look)> locks)
{
    private const string EventsTab = Journey.HubTab;
    private const string HomeTab = "main.hud.tab.home";

    private readonly HashSet<string> _askedThisVisit = [];
    private readonly HashSet<string> _askedLastVisit = [];

    // The locked widgets and rows that the last look found, and those already tapped, by the level of the tap.
    private readonly HashSet<string> _lockedNow = [];
    private readonly HashSet<(string Thing, int Level)> _tapped = [];
    private Journey _game = null!;
    private int _visit;
    // Every window shown from this launch on, in order.
    private readonly List<string> _shown = [];

    // Whether this visit's looks at an open hub past its first level have found it empty, and not once with a row.
    private (int Level, bool Empty)? _hubThisVisit;

    /// <summary>The level at which each thing was first seen, counted as the unlocks count it, by the levels won.</summary>
    public Dictionary<string, int> FirstSeen { get; } = [];

    /// <summary>The things that showed before the level at which they may first show, and when.</summary>
    public List<string> TooSoon { get; } = [];

    /// <summary>The widgets and rows that showed before their feature's level other than locked and counting the levels left.</summary>
    public List<string> BadLocks { get; } = [];

    /// <summary>The widgets and rows that were tapped while they waited for their feature's level.</summary>
    public HashSet<string> Tapped { get; } = [];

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
        _lockedNow.Clear();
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
            {
                Note($"hub: {RowName(item)}", level);
                // The row itself is seen only in the hub's list, when that is open.
                if (Locked($"hub: {RowName(item)}", level) is { } row && _game.Find<EventsHubWindow>() is { } window
                    && window.GetView(item) is Component view)
                    CheckTheLook(row.Thing, row.Look, view, level);
            }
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
            {
                Note($"widget: {KindOf(widget)}", level);
                if (Locked($"widget: {KindOf(widget)}", level) is { } locked && ViewOf(widget, locked.Look) is { } view)
                    CheckTheLook(locked.Thing, locked.Look, view, level);
            }
        }
    }

    /// <summary>
    /// Taps, once a level, each locked widget and row that the last look found, as a curious player would: the hint
    /// must count the levels still to go, and nothing may open. The rows are tapped in the events hub, which is
    /// opened for them and closed again. Answers whether there was one to tap.
    /// </summary>
    public bool TapTheLocks()
    {
        var level = _game.Level;
        var untapped = _lockedNow.Where(thing => !_tapped.Contains((thing, level))).Order().ToList();
        if (untapped.Count == 0)
            return false;

        Asking = true;
        var widgets = untapped.Where(thing => !thing.StartsWith("hub: ", StringComparison.Ordinal)).ToList();
        if (widgets.Count > 0 && _game.Find<WidgetShelf>() is { } shelf)
        {
            var drawn = DrawnNodes();
            foreach (var thing in widgets)
            {
                // A window that came unasked, such as an event's introduction, is dealt with first; the lock waits.
                if (_game.Get<WindowManager>().AnyActiveComponent())
                    break;

                _tapped.Add((thing, level));
                var look = locks[thing].Look;
                if (shelf._rows.Append(shelf._banners).SelectMany(row => row.Children)
                        .FirstOrDefault(widget => IsDrawn(widget, drawn) && $"widget: {KindOf(widget)}" == thing) is { } widget
                    && ViewOf(widget, look) is { } view)
                    Tap(thing, look, view, level);
            }
        }

        var rows = untapped.Except(widgets).ToList();
        if (rows.Count > 0)
            TapTheRows(rows, level);
        Asking = false;
        return true;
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

    private void TapTheRows(List<string> rows, int level)
    {
        _tapped.UnionWith(rows.Select(row => (row, level)));
        if (!_game.CanClick(EventsTab))
            return;

        _game.Click(EventsTab);
        var hub = _game.Sees<EventsHubWindow>();
        _game.Until(() => hub.Model.Initialized, "the events hub's rows");
        _game.Wait(0.5);
        foreach (var thing in rows)
        {
            var look = locks[thing].Look;
            if (hub.Views.FirstOrDefault(view => $"hub: {RowName(view.Item)}" == thing) is not Component row)
            {
                BadLocks.Add($"{thing} at level {level} is not in the events hub's list");
                continue;
            }

            _game.ScrollTo(row.Node);
            _game.Wait(0.5);
            CheckTheLook(thing, look, row, level);
            Tap(thing, look, row, level);
        }

        _game.Click(HomeTab);
        _game.SeesNo<EventsHubWindow>();
        _game.Until(() => _game.Shows<GalleryView>(), "the gallery");
    }

    /// <summary>What a thing that is early at this level must look like meanwhile, if it is early.</summary>
    private (string Thing, Lock Look)? Locked(string thing, int level)
    {
        if (!locks.TryGetValue(thing, out var locked) || level >= locked.Opens)
            return null;

        _lockedNow.Add(thing);
        return (thing, locked.Look);
    }

    private static Component? ViewOf(Node widget, Lock look) =>
        widget.Components.FirstOrDefault(look.View.IsInstanceOfType) ?? widget.GetAllInChildren<Component>().FirstOrDefault(look.View.IsInstanceOfType);

    private void CheckTheLook(string thing, Lock look, Component view, int level)
    {
        if (look.State(view) is var state && state != look.Locked)
            BadLocks.Add($"{thing} at level {level} shows \"{state}\" rather than its locked look");
        if (look.OnTheLook && LevelsLeft(thing, look, level) is var count && !Reads(view.Node, count))
            BadLocks.Add($"{thing} at level {level} reads {Texts(view.Node)} rather than \"{count}\"");
    }

    private void Tap(string thing, Lock look, Component view, int level)
    {
        var count = LevelsLeft(thing, look, level);
        var windows = _shown.Count;
        Tapped.Add(thing);
        // A crowded shelf scrolls, as a player would scroll it to reach the widget.
        if (!_game.CanClick(view.Node) && view.Node.GetInParent<ScrollRect>() is not null)
            _game.ScrollTo(view.Node);
        _game.Click(view.Node);
        if (!Within(2, () => Hint(count) is not null))
            BadLocks.Add($"{thing} at level {level} brought no hint \"{count}\" when tapped, but {HintTexts()}");
        _game.Wait(1);
        // A window already due at this level, such as an event's introduction as its campaign arrives, may come by
        // itself while the hint shows; the tap is answerable only for one that is not.
        var opened = _shown.Skip(windows).Where(window => earliest.GetValueOrDefault($"window: {window}", int.MaxValue) > level).ToList();
        if (opened.Count > 0)
            BadLocks.Add($"{thing} at level {level} opened {string.Join(", ", opened)} when tapped");
        // The hint goes by itself, and is waited out so that it hides nothing from the next click.
        Within(5, () => Hint(count) is null);
    }

    /// <summary>The text that counts the levels from this one to the feature's: the singular one for the last.</summary>
    private string LevelsLeft(string thing, Lock look, int level)
    {
        var left = locks[thing].Opens - level;
        return _game.Get<ILocalizationManager>().Localize(left > 1 ? look.Levels : look.Level, left);
    }

    // A tap's hint comes in a tooltip by the widget or in a notice.
    private Node? Hint(string text) =>
        _game.Find<Tooltip>(tooltip => Reads(tooltip.Node, text))?.Node ?? _game.Find<TextNotice>(notice => Reads(notice.Node, text))?.Node;

    private string HintTexts() =>
        string.Join(" and ", new[] { _game.Find<Tooltip>()?.Node, _game.Find<TextNotice>()?.Node }.OfType<Node>().Select(Texts).DefaultIfEmpty("none"));

    private static bool Reads(Node root, string text)
    {
        var drawn = DrawnNodes();
        return root.GetAllInChildren<Label>().Any(label => label.PlainText == text && IsDrawn(label.Node, drawn));
    }

    private static string Texts(Node root)
    {
        var drawn = DrawnNodes();
        var texts = root.GetAllInChildren<Label>().Where(label => label.PlainText.Length > 0 && IsDrawn(label.Node, drawn)).Select(label => $"\"{label.PlainText}\"");
        return string.Join(", ", texts.DefaultIfEmpty("nothing"));
    }

    private bool Within(double seconds, Func<bool> condition)
    {
        for (var waited = 0.0; !condition(); waited += 0.1)
        {
            if (waited > seconds)
                return false;
            _game.Wait(0.1);
        }

        return true;
    }

    private void Note(string thing, int level)
    {
        if (FirstSeen.TryAdd(thing, level) && earliest.TryGetValue(thing, out var due) && level < due)
            TooSoon.Add($"{thing} at level {level}, before {due}");
    }

    private void OnWindow(Type window, WindowModel model)
    {
        _shown.Add(window.Name);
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
        // The end of a race that the player never joined is no consequence of anything they did.
        var ofNothingDone = model is Game.CoinsRush.CoinsRushLoseWindowModel { EventModel.IsJoined: false }
            or Game.CoinsRush.CoinsRushResultScreenModel { EventModel.IsJoined: false };
        Windows.Add(new Sighting(_visit, _game.Level, window.Name, asked, ofNothingDone));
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

    /// <summary>
    /// How a widget or row looks while it waits for its feature's level: its view, the state of its locked look, the
    /// texts that count the levels still to go (one left, and more), and whether the look shows that count or only the
    /// hint that a tap brings.
    /// </summary>
    public sealed record Lock(Type View, Func<Component, string?> State, string Locked, string Level, string Levels, bool OnTheLook)
    {
        public static Lock Of<T>(Func<T, string?> state, string locked, string level, string levels, bool onTheLook) where T : Component =>
            new(typeof(T), view => state((T)view), locked, level, levels, onTheLook);
    }

    /// <summary>A window seen over the gallery; one that tells of something the player never did says so.</summary>
    public sealed record Sighting(int Visit, int Level, string Window, bool Asked, bool OfNothingDone);

    private sealed class Listener(PlayThroughSightings sightings)
    {
        [EventHandler(WindowEvent.SHOW_COMPLETION)]
        private void OnShown(WindowEvent shown) => sightings.OnWindow(shown.Window, shown.Model);

        [EventHandler(GameStateEvent.READY)]
        private void OnState(GameStateEvent state) => sightings.OnState(state);
    }
}
