namespace Game.CoreKernel.Gemlace.View;

/// <summary>The kinds of flight.</summary>
[Flags]
internal enum MoveType
{
    ToStash = 1,
    StashRearrange = 2,
    BoardMove = 4,
    FlyToUi = 8,
    Magneto = 16,
}
