/*
 * Holds the settings of MuseumPremiumTutorial: where it runs, which object it concerns, and what
 * its only step says and lights.
 */
using Game.Tutorials;

namespace Game.Museum;

internal sealed class MuseumPremiumTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(MuseumPremiumTutorial);

    /// <summary>
    /// Compared with the id of the active view's room.
    /// </summary>
    public string RoomId { get; init; } = "";

    /// <summary>The premium object that the notice is about.</summary>
    public string ItemId { get; init; } = "";

    public string Step1Hint { get; init; } = "";

    public IReadOnlyList<string> Step1HighlightAnchors { get; init; } = [];
}
