/*
 * Remembers by choice id how one story interaction went, in fields saved as JSON. Completion and
 * failures are kept apart: marking one leaves the other as it was, and Reset clears both. Nothing
 * here marks a profile dirty.
 */
using Newtonsoft.Json;

namespace Game.EventLocations;

/// <summary>One interaction of a story: the choice that completed it and those that failed.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class EventLocationNarrativeStoryInteractionRecord(string id)
{
    [JsonProperty("Id")] private string _id = id;
    [JsonProperty("CompletedChoiceId")] private string? _completedChoiceId;
    [JsonProperty("FailedChoiceIds")] private List<string> _failedChoiceIds = [];

    public string Id => _id;

    public string? CompletedChoiceId => _completedChoiceId;

    public IReadOnlyList<string> FailedChoiceIds => _failedChoiceIds;

    public bool IsCompleted => !string.IsNullOrEmpty(_completedChoiceId);

    public string? LastFailedChoiceId => _failedChoiceIds.Count == 0 ? null : _failedChoiceIds[^1];

    public bool IsFailed(string choiceId) => _failedChoiceIds.Contains(choiceId);

    public void MarkFailed(string choiceId)
    {
        // A repeated failure keeps its first place: after a, b, a the list is a, b and
        // LastFailedChoiceId gives b.
        if (!IsFailed(choiceId))
            _failedChoiceIds.Add(choiceId);
    }

    public void MarkCompleted(string choiceId) => _completedChoiceId = choiceId;

    public void Reset()
    {
        _completedChoiceId = null;
        _failedChoiceIds.Clear();
    }
}
