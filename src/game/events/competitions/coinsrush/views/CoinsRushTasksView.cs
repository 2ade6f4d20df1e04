namespace Game.CoinsRush;

/// <summary>The place prizes of the race, one card per band, under a line that says how the race is won.</summary>
internal sealed class CoinsRushTasksView : Component
{
    internal LocalizationModule? _description;
    internal IReadOnlyList<CoinsRushTaskView> _views = [];
    internal string _descriptionKey = "coinsrush.main";

    /// <summary>Bands beyond the cards are not shown; cards beyond the bands keep what they showed.</summary>
    public void Initialize(IEnumerable<(Reward Reward, bool Active)> tasks)
    {
        var index = 0;
        foreach (var (reward, _) in tasks)
        {
            if (index >= _views.Count)
                break;
            _views[index].Initialize(reward, index);
            index++;
        }

        UpdateDescription();
    }

    public void UpdateDescription()
    {
        if (_description is null)
            return;
        _description.UpdateKey(_descriptionKey);
    }
}
