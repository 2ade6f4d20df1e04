namespace Core.Profiles;

/// <summary>Marks a class that declares keys of the <see cref="StorageProfile"/>.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class StorageAttribute : Attribute
{
    private static readonly RunLocal<List<string>> Keys = new(() => []);

    public static List<string> KEYS => Keys.Value;
}
