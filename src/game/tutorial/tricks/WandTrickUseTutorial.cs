/*
 * Runs the shared trick-button lesson unchanged; the config's ScriptType ties its settings to this
 * class.
 */
namespace Game.Tutorials;

internal sealed class WandTrickUseTutorialConfig : TrickUseTutorialConfig
{
    public override Type ScriptType => typeof(WandTrickUseTutorial);
}

internal sealed class WandTrickUseTutorial : TrickUseTutorial<WandTrickUseTutorialConfig>;
