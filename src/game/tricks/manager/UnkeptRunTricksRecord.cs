using Newtonsoft.Json;

namespace Game.Tricks;

/// <summary>
/// The tricks spent in the level under way whose board is not kept, by the asset id of each trick's item, what the
/// player paid to start that level (event energy, coins or a premium token, by item), and whether that board has had a
/// move at all. Also the tutorials to give again on the fresh board: those whose gift, such as a free extra shelf, that
/// board took, and those done on it before its level was.
/// </summary>
[JsonPolymorph]
internal sealed class UnkeptRunTricksRecord : ProfileRecord
{
    [JsonProperty("Spent", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private Dictionary<string, int> _spent = [];

    [JsonProperty("Paid", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private Dictionary<string, int> _paid = [];

    [JsonProperty("Moved", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private bool _hasMoved;

    [JsonProperty("Gifts", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private List<string> _gifts = [];

    public IReadOnlyDictionary<string, int> Spent => _spent;

    public IReadOnlyDictionary<string, int> Paid => _paid;

    public bool HasMoved => _hasMoved;

    public IReadOnlyList<string> Gifts => _gifts;

    public void MarkMoved()
    {
        if (_hasMoved)
            return;

        _hasMoved = true;
        SetDirty();
    }

    public void Add(string itemId, int amount = 1)
    {
        _spent[itemId] = _spent.GetValueOrDefault(itemId) + amount;
        SetDirty();
    }

    public void AddPaid(string itemId, int amount)
    {
        _paid[itemId] = _paid.GetValueOrDefault(itemId) + amount;
        SetDirty();
    }

    public void AddGift(string tutorialId)
    {
        if (_gifts.Contains(tutorialId))
            return;

        _gifts.Add(tutorialId);
        SetDirty();
    }

    public void Clear()
    {
        if (_spent.Count == 0 && _paid.Count == 0 && _gifts.Count == 0 && !_hasMoved)
            return;

        _spent = [];
        _paid = [];
        _gifts = [];
        _hasMoved = false;
        SetDirty();
    }
}
