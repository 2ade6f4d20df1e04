/*
 * Points the tutorial system at LavaQuestTutorial and carries the text for its one hint.
 */
using Game.Tutorials;

namespace Game.LavaQuest;

internal sealed class LavaQuestTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(LavaQuestTutorial);

    /// <summary>The clock is the race.</summary>
    public string Hint1Text { get; init; } = "tutorial.lava1";
}
