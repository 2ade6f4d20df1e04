using Newtonsoft.Json;

namespace Core.Queueing;

/// <summary>
/// Which announcements lost their turn to a visit's limit, and in which visit, kept from one launch to the next: a
/// player who opens the game once a day would otherwise see the same one first every day.
/// </summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class QueueProfile : ProfileRecord
{
    // An announcement not seen waiting for so many visits is gone for good, as a run that ended unseen is.
    private const int ForgottenAfter = 500;

    [JsonProperty("Visit")]
    private int _visit;

    [JsonProperty("PassedOver")]
    private Dictionary<string, int> _passedOver = [];

    /// <summary>Counts the visits to a state, over all launches.</summary>
    public int Visit => _visit;

    public int NextVisit()
    {
        Set(ref _visit, _visit + 1);
        foreach (var action in _passedOver.Where(entry => entry.Value < _visit - ForgottenAfter).Select(entry => entry.Key).ToList())
            TakeTurn(action);
        return _visit;
    }

    public bool TryGetPassedOver(string action, out int visit) => _passedOver.TryGetValue(action, out visit);

    /// <summary>Keeps the earliest visit in which the entry was passed over.</summary>
    public void PassOver(string action, int visit)
    {
        if (_passedOver.TryAdd(action, visit))
            SetDirty();
    }

    public void TakeTurn(string action)
    {
        if (_passedOver.Remove(action))
            SetDirty();
    }
}
