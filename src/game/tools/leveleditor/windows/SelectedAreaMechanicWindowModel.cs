/*
 * Hands the timed area's config to SelectedAreaMechanicWindow through Data.
 */
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.CoreKernel.Gemlace.LevelEditor;

internal sealed class SelectedAreaMechanicWindowModel(SelectedAreaMechanicConfig data) : MechanicEditorWindowModel<SelectedAreaMechanicConfig>(data);
