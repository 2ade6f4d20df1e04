namespace Core.UI;

/// <summary>A request to put a module into a screen that does not know it.</summary>
internal interface IUIModuleInjection
{
    /// <summary>The module's template: an address, an id or a reference.</summary>
    object Key { get; }

    string RootID { get; }

    /// <summary>Tells the modules of one root apart.</summary>
    string InstanceID { get; }

    int Order { get; }
}
