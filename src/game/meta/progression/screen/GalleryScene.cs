/*
 * Builds the gallery's canvas with the board inside it and hands both to a scene context, along
 * with the installers that bind the services. The board has to be in the canvas first, because
 * BoardViewInstaller takes the view from that tree.
 */
using Game.Tutorials;
using Module.Game.MetaGallery.Runtime.UI;

namespace Game.Gallery;

/// <summary>The gallery's container, and the canvas under the HUD on which its board lies.</summary>
internal static class GalleryScene
{
    [Template("meta/GalleryContext")]
    private static Node Build()
    {
        // The insets leave room for the HUD's header and the tab bar.
        var board = BoardView.Build().Stretch(0, MetaHUD.HeaderHeight, 0, Kit.TabBarHeight);
        var canvas = UIStage.LayerCanvas(UILayer.UI, UISortingLayer.HUDUnderground).Node.Named("Gallery canvas");
        canvas.With(Kit.SafeArea(Kit.Portrait(board)));

        IInstaller[] installers =
        [
            Assets.Single<MetaGalleryInstaller>(),
            new BoardViewInstaller(canvas),
            new TutorialsInstaller(TutorialScene.Gallery),
            .. MetaInstallers.Create(),
        ];
        return StateScene.Context(installers, canvas);
    }
}
