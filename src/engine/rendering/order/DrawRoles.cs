namespace Gemlace.Engine;

/// <summary>What a node's components mean to the draw order, so that its walk can pass over the rest.</summary>
[Flags]
internal enum DrawRoles
{
    None = 0,

    /// <summary>A renderer, graphic or camera, which the order lists.</summary>
    Drawn = 1,

    /// <summary>A canvas, canvas group, mask or sorting group, which shapes what lies below it.</summary>
    Scope = 2,
}
