using Newtonsoft.Json;

namespace Core.Korvane;

/// <summary>Every A/B test that the player has met, in order of first sight.</summary>
[JsonPolymorph]
internal sealed class ABTestProfile : ProfileRecord
{
    private const long KeptSeconds = 365 * TimeMachine.DAY_IN_S;

    [JsonProperty("Tests", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private List<ABTestRecord> _tests = [];

    public IReadOnlyList<ABTestRecord> Tests => _tests;

    public ABTestRecord Fetch(string? id, string? cohort) => Fetch(id, cohort, out _);

    public ABTestRecord Fetch(string? id, string? cohort, out bool isNew)
    {
        var record = _tests.Find(test => test.ID == id);
        isNew = record is null;
        if (record is null)
        {
            record = new ABTestRecord(id, cohort);
            _tests.Add(record);
            SetDirty();
        }

        return record;
    }

    /// <summary>Drops the tests completed over a year ago. That alone is not worth a save.</summary>
    public void Clean() =>
        _tests.RemoveAll(test => test.IsCompleted && TimeMachine.NowUnixSeconds() - test.CompletedTimestamp > KeptSeconds);
}
