/*
 * Checks that a pick completes only after the call has returned, with the chosen path or an empty
 * string, and that requests are recorded in order.
 */
namespace Gemlace.Platform.Tests;

public sealed class FilePickerStandInTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ThePickerAnswersOnALaterFrameWithThePathItWasGivenOrNothing()
    {
        var picker = (FilePickerStandIn)PlatformServices.Get<IFilePicker>();
        var nothing = picker.PickFile("Upload Image", "png");
        Assert.False(nothing.IsCompleted);
        // The answer is still pending, so the loop has to run before Result is read.
        Loop.Finish(nothing);
        Assert.Equal("", nothing.Result);

        picker.ChosenPath = "/tmp/picture.png";
        var chosen = picker.PickFile("Upload Image", "png;jpg");
        Loop.Finish(chosen);
        Assert.Equal("/tmp/picture.png", chosen.Result);
        Assert.Equal([("Upload Image", "png"), ("Upload Image", "png;jpg")], picker.Asked);
    }
}
