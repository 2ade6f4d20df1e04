using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Core.Profiles;

/// <summary>
/// The base of all saved state. Only members marked <c>[JsonProperty]</c> are stored, and a record that is filed in
/// the profile must carry <c>[JsonPolymorph]</c>.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class ProfileRecord
{
    private static readonly RunLocal<bool> DirtyFlag = new();

    protected ProfileRecord() => SetDirty();

    /// <summary>Whether any record has changed since the last save began.</summary>
    public static bool Dirty => DirtyFlag.Value;

    public static void Reset() => DirtyFlag.Value = false;

    public void SetDirty() => DirtyFlag.Value = true;

    // Reading sets a member that the text lacks to null, and a file from before the member was added, or a damaged one,
    // lacks it: the record's code never expects a null list or inner record where it declares none, so it starts empty.
    [OnDeserialized]
    private void FillMissingMembers(StreamingContext context) => RecordDefaults.Fill(this);

    /// <summary>Stores a value that differs from the present one, which has the profile saved at the end of the frame.</summary>
    protected bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        SetDirty();
        return true;
    }
}
