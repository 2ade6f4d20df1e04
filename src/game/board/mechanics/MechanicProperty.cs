namespace Game.CoreKernel.Mechanics;

/// <summary>What a mechanic does to the cells it lies on.</summary>
[Flags]
internal enum MechanicProperty
{
    None = 0,
    PreventsBlockInstall = 2,
    PreventsBlockCollapse = 4,
    HidesCell = 8,
    PreventsAreaGroup = 16,
    CanFall = 32,
    OccupyCell = 64,
}
