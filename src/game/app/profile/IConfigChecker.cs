namespace Core.Profiles;

/// <summary>Tells which audience the player belongs to.</summary>
internal interface IConfigChecker : IProfileParameterProvider
{
    ConfigType Current { get; }

    bool IsHybrid();

    bool IsAdroas();

    bool IsAdroas3();

    bool IsIncent2();

    bool IsIncent3();

    bool IsIncent4();

    bool IsPuzzlePlay();
}
