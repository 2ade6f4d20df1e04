/*
 * Holds the settings of MuseumNextRoomTutorial, which ScriptType ties to this config; Step3 and
 * Step4 of the script read the values numbered like them.
 */
using Game.Tutorials;

namespace Game.Museum;

internal sealed class MuseumNextRoomTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(MuseumNextRoomTutorial);

    /// <summary>The room after whose completion the way on is shown.</summary>
    public string RoomId { get; init; } = "";

    public System.Numerics.Vector3 HandScale { get; init; } = System.Numerics.Vector3.One;

    public string Step3Hint { get; init; } = "";

    /// <summary>
    /// Elements left lit by the veil; an empty list leaves everything veiled.
    /// </summary>
    public IReadOnlyList<string> Step3HighlightAnchors { get; init; } = [];

    public string Step4Hint { get; init; } = "";

    public IReadOnlyList<string> Step4HighlightAnchors { get; init; } = [];
}
