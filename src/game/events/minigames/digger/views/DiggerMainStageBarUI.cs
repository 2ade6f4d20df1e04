namespace Game.MiniGames.Digger;

/// <summary>The bonuses found towards the next multiplier. It grows segments as a step needs more, and never loses them.</summary>
internal sealed class DiggerMainStageBarUI : Component
{
    internal required List<DiggerMainStageBarItemUI> _items;
    internal required Node _root;

    public void SetValue(int current, int max)
    {
        while (_items.Count < max)
        {
            var clone = DiggerMainStageBarItemUI.Build();
            clone.Node.SetParent(_root);
            clone.Node.SiblingIndex = 0;
            _items.Insert(0, clone);
        }

        for (var i = 0; i < _items.Count; i++)
        {
            _items[i].Node.SetActive(i < max);
            _items[i].SetState(i < current);
        }
    }
}
