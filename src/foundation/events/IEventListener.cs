namespace Core;

/// <summary>Lets an object with event handlers pause or end its listening.</summary>
public interface IEventListener
{
    /// <summary>While false, events pass the object by; its registrations stay.</summary>
    bool IsListenerActive { get; }

    /// <summary>Once true, the bus removes the object's registrations as it meets them.</summary>
    bool IsListenerKilled { get; }
}
