using static Core.Cheats.CheatControls;

namespace Core.Cheats;

/// <summary>The console's page of cheats: one folding section for each header that the current scene's providers offer.</summary>
internal sealed class CheatPanel(Action<CheatAction> answered) : IConsolePage
{
    private readonly CheatViews _views = new(answered);
    // Each section opens and closes by its own heading alone: one closing above a heading as it opens would pull the list
    // up under the pointer wherever the list cannot scroll to make up for it, as at its top.
    private readonly HashSet<string> _openHeaders = [];

    // The heading just pressed, and where its top stood on screen as it was pressed, until the list has been rebuilt.
    private (string Header, Vector2 Top)? _pressed;
    private (Node Heading, Vector2 Top)? _rebuilt;

    public event Action? Changed;

    public IEnumerable<Node> Rows(string search, float width)
    {
        var found = false;
        foreach (var section in CollectLists().Order().GroupBy(list => list.Header))
        {
            var items = Has(section.Key, search)
                ? section.SelectMany(list => list.Cheats).ToList()
                : section.SelectMany(list => list.Cheats).Select(item => Found(item, search)).OfType<CheatItem>().ToList();
            if (items.Count == 0)
                continue;

            found = true;
            var isOpen = search.Length > 0 || _openHeaders.Contains(section.Key);
            var heading = Heading(section.Key, isOpen, width);
            if (_pressed is { } pressed && pressed.Header == section.Key)
                (_rebuilt, _pressed) = ((heading, pressed.Top), null);
            yield return heading;
            foreach (var item in isOpen ? items : [])
                yield return _views.Build(item, width);
        }

        // An empty page would read as a broken search.
        if (!found && search.Length > 0)
            yield return _views.Build(new CheatItem.Text($"Nothing here matches \"{search}\"."), width);
    }

    /// <summary>
    /// The heading just pressed, as rebuilt, and where on screen it stood when pressed, given once: the list should keep
    /// it there, under the pointer, whatever opened or closed above it.
    /// </summary>
    public (Node Heading, Vector2 Top)? TakePressed()
    {
        var pressed = _rebuilt;
        (_rebuilt, _pressed) = (null, null);
        return pressed;
    }

    // One provider's failure must not take the others' cheats with it.
    private static List<CheatList> CollectLists()
    {
        var lists = new List<CheatList>();
        var providers = DiContext.Instance.Container?.ResolveAll<ICheatProvider>() ?? [];
        foreach (var provider in providers.Distinct().OrderByDescending(provider => provider.Priority))
            Log.Guard(() => lists.AddRange(provider.Cheats));
        return lists;
    }

    // What a search shows of an item: the whole of an item that it names, and of a run's column only the entries that it
    // names, so that the buttons it does not name stay out of the list (and out from under a press meant for a row that
    // a search usually puts there). A titled group, such as a label beside its field, stays whole.
    private static CheatItem? Found(CheatItem item, string search)
    {
        if (item is not CheatItem.Container container || Has(container.Title, search))
            return Matches(item, search) ? item : null;

        var found = container.Cheats.Select(child => Found(child, search)).OfType<CheatItem>().ToList();
        return found.Count == 0 ? null : new CheatItem.Container(found);
    }

    private static bool Matches(CheatItem item, string search) => Has(item.Title, search) || item switch
    {
        CheatItem.Button button => Has(button.Label, search),
        CheatItem.Checkbox checkbox => Has(checkbox.Label, search),
        CheatItem.Dropdown dropdown => Has(dropdown.Value, search),
        CheatItem.Text text => Has(text.Value, search),
        CheatItem.Group group => group.Cheats.Any(child => Matches(child, search)),
        CheatItem.Container container => container.Cheats.Any(child => Matches(child, search)),
        _ => false,
    };

    private static bool Has(string? text, string search) => text?.Contains(search, StringComparison.OrdinalIgnoreCase) ?? false;

    private Node Heading(string header, bool isOpen, float width)
    {
        Node? heading = null;
        var label = Button(header, width, isOpen ? Tone.Pink : Tone.Plum, () =>
        {
            if (!_openHeaders.Remove(header))
                _openHeaders.Add(header);
            (_pressed, _rebuilt) = ((header, heading!.WorldRect.Max), null);
            Changed?.Invoke();
        });
        label.Aligned(Anchor.MiddleLeft).Stretch(RowHeight, 2, 14, 2);
        heading = label.Node.Parent!.With(Kit.Icon(isOpen ? Icons.Down : Icons.Right, 52).At(Anchor.MiddleLeft, 22));
        return heading;
    }
}
