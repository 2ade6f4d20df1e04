/*
 * Exposes a module's instance id without its concrete type; the id may be null.
 */
namespace Core.UI;

internal interface IUIModule
{
    string? InstanceID { get; }
}
