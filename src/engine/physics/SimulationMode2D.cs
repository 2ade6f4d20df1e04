namespace Gemlace.Engine;

public enum SimulationMode2D
{
    /// <summary>The world steps in the fixed phase of every frame.</summary>
    Automatic,

    /// <summary>The world holds still until <see cref="Physics2D.Simulate"/> is called.</summary>
    Script,
}
