using Core.Fly;
using Game.Tutorials;

namespace Game;

/// <summary>The modules that every state's scene has an instance of.</summary>
internal static class SceneInstallers
{
    /// <summary>One a line. They run before the installers of the particular scene.</summary>
    public static IReadOnlyList<IInstaller> Create() =>
    [
        new RequirementSceneInstaller(),
        new ItemsFlyInstaller(),
        new TutorialInstaller(),
        new HintInstaller(),

        // Tools of the developer build
        .. Application.IsDeveloper ? [new Tools.VFX.Runtime.VfxInstaller()] : Array.Empty<IInstaller>(),
    ];
}
