namespace Gemlace.Engine;

/// <summary>A component beside a collider that hears its contacts, after the step in which they happened.</summary>
public interface IContactHandler2D
{
    void OnContactBegan(in Contact2D contact);

    void OnContactEnded(in Contact2D contact) { }
}
