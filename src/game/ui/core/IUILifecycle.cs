namespace Core.UI;

/// <summary>The four points in the life of something on screen. A point that will never be reached is cancelled.</summary>
internal interface IUILifecycle
{
    Task ShowInitiation { get; }

    Task ShowCompletion { get; }

    Task HideInitiation { get; }

    Task HideCompletion { get; }
}
