namespace Core.UI;

/// <summary>A feature that has modules for screens. The context is the id of a root.</summary>
internal interface IInjectionProvider
{
    IEnumerable<IUIModuleInjection> GetInjections(string context);
}
