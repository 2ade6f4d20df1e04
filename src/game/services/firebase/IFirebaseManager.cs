namespace Core.Firebase;

/// <summary>Reports marketing events to Firebase.</summary>
internal interface IFirebaseManager
{
    void Track(string eventName, IReadOnlyDictionary<string, object?>? properties = null);
}
