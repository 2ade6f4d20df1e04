/*
 * Passes a tap on to the callback from its latest Initialize, while its arrow shows whether the
 * completed pages are folded.
 */
namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>The item of a replay mode's list that folds its completed pages in and out.</summary>
internal sealed class PagesSwitchView : Component, IPooledGameObject, IPooledScrollRectItem
{
    internal required Image _arrow;

    private Action? _onSwitchToggle;

    public string Id => "PagesSwitchView";

    public int Index { get; private set; }

    public static PagesSwitchView Build()
    {
        var button = Kit.Button(Icons.Down, "main.hud.page.completed", Tone.Plum, PageView.Width, 150);
        var view = button.Node.Add(new PagesSwitchView { _arrow = button.Content.Find("Icon")!.Require<Image>() });
        // Subscribed once per built view; reuse swaps only the callback field, so handlers don't
        // pile up.
        button.Clicked += view.OnClick;
        return view;
    }

    public void Initialize(int index, Action onSwitchToggle, bool isFolded)
    {
        (Index, _onSwitchToggle) = (index, onSwitchToggle);
        _arrow.Sprite = isFolded ? Icons.Down : Icons.Up;
    }

    public void OnClick() => _onSwitchToggle?.Invoke();

    /// <summary>
    /// A tap between release and the next Initialize then does nothing.
    /// </summary>
    public void Release() => _onSwitchToggle = null;
}
