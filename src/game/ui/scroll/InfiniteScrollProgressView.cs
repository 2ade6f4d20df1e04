/*
 * Keeps one dot per item and lights the one whose place equals the current index. Initialize fits
 * the number of dots to the item count, and SetActive then moves the light. A click only raises
 * ElementClicked, so the light moves when a listener answers with SetActive.
 */
namespace Core.UI;

/// <summary>A carousel's row of dots: one for each item, with the current one lit.</summary>
internal sealed class InfiniteScrollProgressView : Component
{
    /// <summary>Builds a node that has an <see cref="InfiniteDotProgressView"/>.</summary>
    internal required Func<Node> _template;

    private readonly List<InfiniteDotProgressView> _instances = [];
    private int _currentIndex;

    public event Action<int>? ElementClicked;

    public void Initialize(int count, int activeIndex)
    {
        Node.SetActive(count >= 2);
        if (count < 2)
            return;

        // Dots go from the end because each click listener has captured its index. Going from 5 to
        // 3 destroys dots 4 and 3, and the rest still report their own places.
        while (_instances.Count > count)
        {
            _instances[^1].Node.DestroyNow();
            _instances.RemoveAt(_instances.Count - 1);
        }

        while (_instances.Count < count)
            _instances.Add(CreateDot(_instances.Count));

        _currentIndex = activeIndex;
        UpdateDots();
    }

    public void SetActive(int index)
    {
        if (index == _currentIndex)
            return;

        _currentIndex = index;
        UpdateDots();
    }

    public void OnElementClicked(int index) => ElementClicked?.Invoke(index);

    private InfiniteDotProgressView CreateDot(int index)
    {
        var dot = _template().Require<InfiniteDotProgressView>();
        dot.Node.SetParent(Node);
        dot.Node.FinishBuilding();
        dot.Button.SetListener(() => OnElementClicked(index));
        return dot;
    }

    private void UpdateDots()
    {
        for (var i = 0; i < _instances.Count; i++)
            _instances[i].SetActive(i == _currentIndex);
    }
}
