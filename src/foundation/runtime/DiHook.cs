namespace Core;

/// <summary>Makes the container of the <see cref="SceneContext"/> beside it the current one as soon as it is installed.</summary>
public sealed class DiHook : Component
{
    public void Hook() => DiContext.Setup(Node.Require<SceneContext>().Container);

    protected override void OnBuilt() => Node.Require<SceneContext>().Installed += Hook;
}
