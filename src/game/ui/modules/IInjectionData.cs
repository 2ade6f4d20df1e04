namespace Core.UI;

/// <summary>A feature's module for one root.</summary>
internal interface IInjectionData
{
    string Context { get; }

    int Priority { get; }

    PrefabReference? View { get; }
}
