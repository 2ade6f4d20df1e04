using Newtonsoft.Json;

namespace Game.Tricks;

/// <summary>The tricks spent in the level under way whose board is not kept, by the asset id of each trick's item.</summary>
[JsonPolymorph]
internal sealed class UnkeptRunTricksRecord : ProfileRecord
{
    [JsonProperty("Spent", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private Dictionary<string, int> _spent = [];

    public IReadOnlyDictionary<string, int> Spent => _spent;

    public void Add(string itemId)
    {
        _spent[itemId] = _spent.GetValueOrDefault(itemId) + 1;
        SetDirty();
    }

    public void Clear()
    {
        if (_spent.Count == 0)
            return;

        _spent = [];
        SetDirty();
    }
}
