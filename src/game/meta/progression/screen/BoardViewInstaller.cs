/*
 * Binds the board view found in the scene's tree and its controller, which is also resolved as the
 * presentation of meta progress.
 */
using Game.Meta;
using Module.Game.MetaGallery.Runtime.UI;

namespace Game.Gallery;

/// <param name="scene">Holds the board view.</param>
internal sealed class BoardViewInstaller(Node scene) : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<BoardView>().FromTree(scene);
        container.Bind<BoardController>();
        container.Bind<IMetaProgressPresentation>().FromResolve<BoardController>();
    }
}
