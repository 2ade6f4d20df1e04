using Game.Tutorials;

namespace Game.Museum;

internal sealed class MuseumTrophiesRoomTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(MuseumTrophiesRoomTutorial);

    public System.Numerics.Vector3 HandScale { get; init; } = System.Numerics.Vector3.One;

    public string Step1Hint { get; init; } = "";

    public IReadOnlyList<string> Step1HighlightAnchors { get; init; } = [];

    /// <summary>The room that holds the way to the trophy room.</summary>
    public string RoomId { get; init; } = "";

    /// <summary>The object beside that way, which must be built before the tutorial runs.</summary>
    public string ItemId { get; init; } = "";
}
