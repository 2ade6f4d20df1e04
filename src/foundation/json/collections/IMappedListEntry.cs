namespace Core;

/// <summary>A value that knows its own key, so that its dictionary can be saved as a plain array.</summary>
public interface IMappedListEntry
{
    string Key { get; }
}
