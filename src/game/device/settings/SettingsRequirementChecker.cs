/*
 * Answers the window-opened requirement from a flag that SHOW sets and HIDE clears; the rule reads
 * it when evaluated, not when defined.
 */
namespace Game.Settings;

[JsonPolymorph]
internal sealed class RequirementSettingsWindowOpened : Requirement<bool>;

internal sealed class SettingsRequirementChecker : RequirementCheckerBase
{
    private bool _isOpen;

    protected override void DefineRules() => Measure<RequirementSettingsWindowOpened>(_ => _isOpen);

    [EventHandler(SettingsEvent.SHOW)]
    private void OnShow() => _isOpen = true;

    [EventHandler(SettingsEvent.HIDE)]
    private void OnHide() => _isOpen = false;
}
