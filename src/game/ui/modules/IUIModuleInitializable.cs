namespace Core.UI;

/// <summary>A part of a screen that injects its feature's modules as the screen begins to show.</summary>
internal interface IUIModuleInitializable
{
    Task Initialize(CancellationToken token);
}
