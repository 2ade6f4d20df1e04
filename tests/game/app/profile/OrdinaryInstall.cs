/*
 * Answers every install check with a constant, the default config type, no parameters and true
 * only for IsHybrid, so results cannot vary with the install.
 */
namespace Game.Tests;

/// <summary>Takes every player for an ordinary install.</summary>
internal sealed class OrdinaryInstall : IConfigChecker
{
    public ConfigType Current => ConfigType.Default;

    public IEnumerable<KeyValuePair<string, object?>> Parameters => [];

    public bool IsHybrid() => true;

    public bool IsAdroas() => false;

    public bool IsAdroas3() => false;

    public bool IsIncent2() => false;

    public bool IsIncent3() => false;

    public bool IsIncent4() => false;

    public bool IsPuzzlePlay() => false;
}
