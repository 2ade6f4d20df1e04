/*
 * Show appends a veil and Hide removes one; the veil then last in the list fades to its colour,
 * and the other is cleared instantly.
 */
namespace Core.UI;

/// <summary>Stacks the veils of the open windows, so that only the topmost one dims the screen.</summary>
internal sealed class UIVeilManager : IGameStateContainer
{
    private readonly List<UIVeil> _list = [];

    public Task Show(UIVeil? veil, bool instant)
    {
        if (veil is null || _list.Contains(veil))
            return Task.CompletedTask;

        var previous = _list.LastOrDefault();
        _list.Add(veil);
        previous?.Hide(null, instant: true).Forget();
        // Starting from the previous veil's colour keeps the screen dimmed through the swap; the
        // first veil starts from its image's current colour.
        return veil.Show(previous?.Color, instant);
    }

    public Task Hide(UIVeil? veil, bool instant)
    {
        // A repeated Hide ends here, so a window's hide steps and its Withdraw may both call it.
        if (veil is null || !_list.Remove(veil))
            return Task.CompletedTask;
        if (_list is not [.., var top])
            return veil.Hide(null, instant);

        veil.Hide(null, instant: true).Forget();
        return top.Show(top.Color, instant);
    }

    void IGameStateContainer.Clear() => _list.Clear();
}
