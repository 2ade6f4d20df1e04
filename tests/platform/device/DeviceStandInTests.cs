/*
 * Checks that the device's id and platform survive the deletion of the data folder for runs begun
 * with the same options, that a run with its own options gets another id, and that a damaged state
 * file still yields an id.
 */
namespace Gemlace.Platform.Tests;

public class DeviceStandInTests
{
    [Fact]
    public void TheDeviceOutlivesAWipeOfTheDataFolder()
    {
        var options = new RunOptions();
        using var first = Run.Begin(options);
        var id = PlatformServices.Get<IDevice>().UniqueId;
        PlatformServices.Get<DeviceStandIn>().IsPhone = true;
        Directory.Delete(Application.DataPath, recursive: true);

        // Sharing the options is what ties this run to the first; IsPhone, set there, reads here
        // as Android.
        using var second = Run.Begin(options);
        Assert.Equal((id, DevicePlatform.Android), (PlatformServices.Get<IDevice>().UniqueId, PlatformServices.Get<IDevice>().Platform));

        using var elsewhere = Run.Begin();
        Assert.NotEqual(id, PlatformServices.Get<IDevice>().UniqueId);
    }

    [Fact]
    public void ADamagedStateFileStartsAfresh()
    {
        using var run = Run.Begin();
        var log = new LogRecorder();
        File.WriteAllText(Path.Combine(Application.StoragePath("platform"), "device.json"), "{ broken");

        Assert.NotEmpty(PlatformServices.Get<IDevice>().UniqueId);
        Assert.True(log.Contains("device.json could not be read"));
    }
}
