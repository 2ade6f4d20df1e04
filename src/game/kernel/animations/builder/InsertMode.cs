namespace Game.CoreKernel.AnimationsGraph;

/// <summary>Where a node goes relative to the node it is placed by.</summary>
internal enum InsertMode
{
    Replace = 0,
    AddBefore = 1,

    /// <summary>Before it, and the anchor waits for its end.</summary>
    AddBeforeWithSync = 2,

    AddAfter = 3,

    /// <summary>After it, and waits for the anchor's end.</summary>
    AddAfterWithSync = 4,
}
