/*
 * Holds when the requirement's list contains the exact device model; a null list never holds.
 */
namespace Core.Requirements;

[RequirementChecker]
internal sealed class DeviceModelChecker : RequirementCheckerBase
{
    protected override void DefineRules() =>
        Define<RequirementDeviceModel>(it => it.Value?.Contains(Device.Model) == true, _ => Device.Model, it => it.Value);
}
