using Game.ExportedContent;
using Game.Tournaments;
using Newtonsoft.Json;

namespace Game.LoadableContent.Tournament;

/// <summary>A tournament campaign's record: all runs of its tournament.</summary>
[JsonPolymorph]
internal class LoadableTournamentRecord(string id) : LCRecord(id)
{
    [JsonProperty("Tournament")] public TournamentProfile Tournament { get; private set; } = new();

    /// <summary>Keeps only the runs that their retention still keeps.</summary>
    public override void Truncate()
    {
        base.Truncate();
        Tournament.Clean();
    }
}
