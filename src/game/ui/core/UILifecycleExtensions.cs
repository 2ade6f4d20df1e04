namespace Core.UI;

internal static class UILifecycleExtensions
{
    /// <summary>
    /// Runs <paramref name="release"/> once the window, having been shown, begins to hide, or as soon as it is plain that
    /// it never will be shown: a window dropped unseen cancels its waits.
    /// </summary>
    public static async Task ReleaseOnHide(this IUILifecycle window, Action release)
    {
        try
        {
            await window.ShowCompletion;
            await window.HideInitiation;
        }
        finally
        {
            release();
        }
    }
}
