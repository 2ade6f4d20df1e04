/*
 * Holds the settings of MuseumTutorial, with a hint for each of its six steps and highlight lists
 * for all but the third, which lights only the first object.
 */
using Game.Tutorials;

namespace Game.Museum;

internal sealed class MuseumTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(MuseumTutorial);

    /// <summary>
    /// Checked before anything else in CheckCanRun, so when true the start is not even queued.
    /// </summary>
    public bool Disable { get; init; }

    public string Step1Hint { get; init; } = "";

    /// <summary>The scale of every hand of the introduction.</summary>
    public System.Numerics.Vector3 Step1HandScale { get; init; } = System.Numerics.Vector3.One;

    public IReadOnlyList<string> Step1HighlightAnchors { get; init; } = [];

    public string Step2Hint { get; init; } = "";

    public IReadOnlyList<string> Step2HighlightAnchors { get; init; } = [];

    public string Step3Hint { get; init; } = "";

    public string Step4Hint { get; init; } = "";

    /// <summary>
    /// The script adds the first object itself, so it need not be listed.
    /// </summary>
    public IReadOnlyList<string> Step4HighlightAnchors { get; init; } = [];

    public string Step5Hint { get; init; } = "";

    public IReadOnlyList<string> Step5HighlightAnchors { get; init; } = [];

    public string Step6Hint { get; init; } = "";

    /// <summary>
    /// The desk is likewise added by the script, under the name in DeskItem.
    /// </summary>
    public IReadOnlyList<string> Step6HighlightAnchors { get; init; } = [];
}
