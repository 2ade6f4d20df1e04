namespace Game.MiniGames.Plinko;

/// <summary>What the ball met, heard after the physics step in which it happened.</summary>
internal sealed class PlinkoPhysicsEvent(string type, IPlinkoModel model, PlinkoPhysicsWorldObject source) : Event(type)
{
    /// <summary>The ball has left the lane.</summary>
    public const string ON_START_TRIGGER = "PlinkoPhysicsEvent.ON_START_TRIGGER";

    /// <summary>A bumper was hit and counted.</summary>
    public const string ON_HIT_TRIGGER = "PlinkoPhysicsEvent.ON_HIT_TRIGGER";

    /// <summary>The ball has landed in a slot.</summary>
    public const string ON_FINISH_TRIGGER = "PlinkoPhysicsEvent.ON_FINISH_TRIGGER";

    /// <summary>The model of the thing that fired.</summary>
    public IPlinkoModel Model => model;

    public PlinkoPhysicsWorldObject Source => source;
}
