using Game.Tutorials;
namespace Game.Flasks;

internal sealed class FlasksTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(FlasksTutorial);

    /// <summary>The size of every hand the introduction shows.</summary>
    public System.Numerics.Vector3 HandScale { get; init; } = System.Numerics.Vector3.One;
}
