/*
 * Holds the settings of MuseumTipsTutorial: the object that must be complete before it can run,
 * the hand's size, and the words and lit elements of its two steps.
 */
using Game.Tutorials;

namespace Game.Museum;

internal sealed class MuseumTipsTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(MuseumTipsTutorial);

    /// <summary>
    /// Used for the hand of both steps; One leaves its size unchanged.
    /// </summary>
    public System.Numerics.Vector3 HandScale { get; init; } = System.Numerics.Vector3.One;

    /// <summary>The object that must be built before the tips are shown.</summary>
    public string CompletedItemId { get; init; } = "";

    public string Step1Hint { get; init; } = "";

    public IReadOnlyList<string> Step1HighlightAnchors { get; init; } = [];

    public string Step2Hint { get; init; } = "";

    public IReadOnlyList<string> Step2HighlightAnchors { get; init; } = [];
}
