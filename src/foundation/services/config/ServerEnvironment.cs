/*
 * ServerConfig stores these names, so renaming Staging would lose a saved choice.
 */
namespace Core;

public enum ServerEnvironment
{
    Production,
    Staging,
}
