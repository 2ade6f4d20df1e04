/*
 * Keeps the completed tutorials in a list stored as JSON; each completion appends to it and marks
 * the record dirty.
 */
using Newtonsoft.Json;

namespace Game.Tutorials;

/// <summary>The tutorials that the player has been through.</summary>
[JsonPolymorph]
internal sealed class TutorialProfile : ProfileRecord
{
    [JsonProperty("Completed", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private readonly List<TutorialScriptReference> _completed = [];

    public bool IsCompleted(TutorialScriptReference reference) => _completed.Contains(reference);

    /// <summary>
    /// Completing the same tutorial twice adds a second entry, which leaves IsCompleted's answer
    /// unchanged.
    /// </summary>
    public void CompleteTutorial(TutorialScriptReference reference)
    {
        _completed.Add(reference);
        SetDirty();
    }
}
