namespace Gemlace.Engine;

public enum RigidbodyType2D
{
    /// <summary>Never moves by itself; walls, pins, sensors.</summary>
    Static,

    /// <summary>Moves only at the velocity it is given, and pushes dynamic bodies aside.</summary>
    Kinematic,

    /// <summary>Falls, bounces and takes impulses.</summary>
    Dynamic,
}
