using Newtonsoft.Json;

namespace Game.Deeplinks;

/// <summary>The commands that have run once for this player.</summary>
[JsonPolymorph]
internal sealed class DeeplinkProfile : ProfileRecord
{
    [JsonProperty("Commands")] private HashSet<int> _commands = [];

    public bool Has(int id) => id != 0 && _commands.Contains(id);

    public void Add(int id)
    {
        if (id != 0 && _commands.Add(id))
            SetDirty();
    }
}
