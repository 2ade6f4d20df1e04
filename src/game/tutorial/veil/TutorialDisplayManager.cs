namespace Game.Tutorials;

/// <summary>Knows the scene's display elements, and which of their ids a veil holds.</summary>
internal sealed class TutorialDisplayManager
{
    private readonly Dictionary<string, bool> _currentRules = [];
    private readonly List<ITutorialDisplayElement> _elements = [];

    public void RegisterElement(ITutorialDisplayElement element)
    {
        if (_elements.Contains(element))
            return;

        _elements.Add(element);
        if (_currentRules.TryGetValue(element.Id, out var visible))
            element.SetVisible(visible, _elements.Count - 1);
    }

    public void UnregisterElement(ITutorialDisplayElement element) => _elements.Remove(element);

    /// <summary>Holds the ids until the result is disposed, also for elements that come later.</summary>
    public IDisposable CatchElements(IReadOnlyList<string> elementIds, bool keepVisible)
    {
        foreach (var id in elementIds)
            SetRule(id, keepVisible);
        return new Disposable(() => ReleaseElements(elementIds));
    }

    /// <summary>Shows an element that was caught hidden.</summary>
    public void RevealElement(string elementId)
    {
        if (_currentRules.ContainsKey(elementId))
            SetRule(elementId, true);
    }

    private void ReleaseElements(IReadOnlyList<string> elementIds)
    {
        foreach (var id in elementIds)
        {
            _currentRules.Remove(id);
            foreach (var (_, element) in ElementsOf(id))
                element.SetVisible(false, 0);
        }
    }

    private void SetRule(string id, bool visible)
    {
        _currentRules[id] = visible;
        foreach (var (index, element) in ElementsOf(id))
            element.SetVisible(visible, index);
    }

    // A copy, because an element may unregister when it is told.
    private List<(int Index, ITutorialDisplayElement Item)> ElementsOf(string id) =>
        [.. _elements.Index().Where(entry => entry.Item.Id == id)];
}
