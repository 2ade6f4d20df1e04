using Gemlace.Platform;

namespace Core.Tests;

public sealed class DeviceTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly DeviceStandIn _device = PlatformServices.Get<DeviceStandIn>();
    private readonly LogRecorder _log = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void APhoneReportsItselfAndFallsBackToItsSecureId()
    {
        Assert.True(Device.Standalone);
        _device.IsPhone = true;
        // A blank id counts as missing, so the secure id is used.
        _device.TelephonyId = " ";

        Assert.True(Device.Mobile);
        Assert.Equal("Android 13 (33)", Device.OperatingSystem);
        Assert.Equal(_device.SecureId, Device.VendorID);
    }

    [Fact]
    public void OverlappingAppSetRequestsShareOneAndAFailureIsNotKept()
    {
        _device.AppSetIdFailure = "busy";
        Assert.Null(Loop.Finish(Device.GetGoogleAppSetIDAsync()));

        _device.AppSetIdFailure = null;
        var ids = Loop.Finish(Task.WhenAll(Device.GetGoogleAppSetIDAsync(), Device.GetGoogleAppSetIDAsync()));

        Assert.Equal(ids[0], ids[1]);
        // Two overlapping calls leave one success line, so they shared one request. The failure
        // before them was not remembered, or they would have returned null.
        Assert.Equal(
            ["[Device] getAppSetIdInfo completed but not successful: busy", "[Device] Google App Set ID: " + ids[0]],
            _log.Entries.Select(entry => entry.Message));
    }

    [Fact]
    public void TheThermalMonitorReportsOnlyChanges()
    {
        var changes = new List<bool>();
        ThermalMonitor.OverheatedChanged += changes.Add;
        ThermalMonitor.Run(CancellationToken.None).Forget();

        // Values are tenths of a degree. The first reading, 330, is no change, and neither is the
        // missing one; the rise reports true once, and 349 reports false and is logged as 34C.
        foreach (var tenths in new int?[] { 330, 350, null, 360, 349 })
        {
            _device.BatteryTemperature = tenths;
            // The monitor needs loop time to see each reading before the next replaces it.
            Loop.StepSeconds(60);
        }

        Assert.Equal([true, false], changes);
        Assert.True(_log.Contains("[ThermalMonitor] Overheated: False, battery temperature: 34C"));
    }
}
