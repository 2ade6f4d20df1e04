using Tools.VFX.Runtime.PostFX;

namespace Tools.VFX.Runtime;

/// <summary>The visual-effect tools a scene offers the developer build.</summary>
internal sealed class VfxInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<ICheatProvider, AntialiasingCheats>();
}
