namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A mechanic's editor window model holding the mechanic, as it sits in the edited board.</summary>
internal abstract class MechanicEditorWindowModel<TData>(TData data) : MechanicEditorWindowModel
{
    public TData Data { get; } = data;
}
