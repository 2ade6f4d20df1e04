using Game.Gallery;
using Game.Meta;

namespace Gemlace.Testing;

// How far the player has come.
internal sealed partial class Journey
{
    /// <summary>The next level of the saga: one more than the number completed.</summary>
    public int Level => Get<IProgressionManager>().GlobalLevelID + 1;

    /// <summary>Waits out a change of state, during which no scene is there to ask.</summary>
    public void UntilNotLoading() => Until(() => DiContext.IsValid, "the next scene");

    /// <summary>The gallery's progression, which a level's scene cannot resolve.</summary>
    public GalleryProgressionManager Gallery => Get<MetaHost>().Container!.Resolve<GalleryProgressionManager>();
}
