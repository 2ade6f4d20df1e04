/*
 * Registers the editor's services in one container, so that classes such as BottomNavbar and
 * AreasController receive the same managers and settings by injection. The three configs come in
 * through the constructor and are bound as ready instances; the rest are bound by type for the
 * container to build.
 */
using Game.CoreKernel.EditorState;
using Game.CoreKernel.Gemlace.LevelEditor.Converter;
using Game.CoreKernel.Gemlace.LevelEditor.Screenshots;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>The board editor's services in the editor's scene, with the board's view and sound settings for the play board.</summary>
internal sealed class EditorStateInstaller(ViewConfig viewConfig, LevelEditorSettings levelEditorSettings, Configs.AudioConfig audioConfig) : IInstaller
{
    public void InstallBindings(Container container)
    {
        // These objects already exist, so the instances passed in are the ones the services
        // receive.
        container.BindInstance(viewConfig);
        container.BindInstance(levelEditorSettings);
        container.BindInstance(audioConfig);
        container.Bind<LevelEditorManager>().WithInterfaces().Eager();
        container.Bind<SelectionManager>().Eager();
        container.Bind<ImageUploader>();
        container.Bind<ImageConverter>().WithInterfaces().Eager();
        container.Bind<LevelScreenshotsDownloader>().BehindInterfaces();
        container.Bind<SelectedAreaMechanicRemover>().BehindInterfaces();
        container.Bind<GemlaceAudioManager>().Eager();
        container.Bind<TickableManager>().WithInterfaces().Eager();
        container.Bind<EditorInputController>().WithInterfaces().Eager();
        container.Bind<LevelEditorCheats>().WithInterfaces().Eager();
        container.Bind<LevelsGroupEditorManager>().Eager();
        container.Bind<PaintManager>().Eager();
        // AreasController subscribes to level loads and brush mode changes in its Inject method;
        // if it were built only on first use, it would miss the events raised before that.
        container.Bind<AreasController>().Eager();
        container.Bind<SegmentsController>().WithInterfaces().Eager();
        container.Bind<DiamondsShuffler>().Eager();
    }
}
