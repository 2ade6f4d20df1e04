namespace Gemlace.Platform;

/// <summary>
/// Lets the back key answer a sheet, as it closes the game's own windows. The press that opened the sheet (going back
/// from one page of it to another) is not taken as a second one.
/// </summary>
internal sealed class SheetBackKey(Action onBack) : Component
{
    private readonly int _openedIn = Time.FrameCount;

    protected override void Update()
    {
        if (Time.FrameCount != _openedIn && Input.GetKeyDown(Key.Escape))
            onBack();
    }
}
