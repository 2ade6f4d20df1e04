namespace Game.CoreKernel.AnimationsGraph;

[Flags]
internal enum GraphAnimBuilderOptions
{
    None = 0,

    /// <summary>The new node plays strictly before or after its anchor.</summary>
    SequentialPlaying = 1,

    /// <summary>The anchor is a node that will be added later.</summary>
    LateInsertion = 2,
}
