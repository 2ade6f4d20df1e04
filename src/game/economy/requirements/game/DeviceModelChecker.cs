namespace Core.Requirements;

[RequirementChecker]
internal sealed class DeviceModelChecker : RequirementCheckerBase
{
    protected override void DefineRules() =>
        Define<RequirementDeviceModel>(it => it.Value?.Contains(Model) == true, _ => Model, it => it.Value);

    private static string Model => Device.AnalyticsDeviceModel;
}
