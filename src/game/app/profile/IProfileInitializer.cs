namespace Core.Profiles;

/// <summary>Fills its first records into a new profile. Every implementing class is bound without being listed.</summary>
internal interface IProfileInitializer
{
    void Initialize();
}
