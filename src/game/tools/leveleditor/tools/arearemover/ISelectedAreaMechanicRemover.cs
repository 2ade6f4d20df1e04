using Game.LevelEditor;

namespace Game.CoreKernel.EditorState;

/// <summary>Takes the selected-area mechanic out of every level of a group and saves each level it changed.</summary>
internal interface ISelectedAreaMechanicRemover
{
    /// <param name="onProgress">Progress from 0 to 1, and what is being done.</param>
    Task<SelectedAreaMechanicRemovalResult> Remove(GroupData data, Action<float, string>? onProgress, CancellationToken cancellationToken);
}
