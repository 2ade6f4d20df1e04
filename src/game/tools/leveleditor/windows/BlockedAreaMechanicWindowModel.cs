/*
 * Carries the lid's config to BlockedAreaMechanicWindow, which reads it through Data.
 */
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;

namespace Game.CoreKernel.Gemlace.LevelEditor;

internal sealed class BlockedAreaMechanicWindowModel(BlockedAreaMechanicConfig data) : MechanicEditorWindowModel<BlockedAreaMechanicConfig>(data);
