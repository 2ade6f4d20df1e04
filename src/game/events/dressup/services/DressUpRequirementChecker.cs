namespace Game.DressUp;

/// <summary>Answers <see cref="RequirementDressUpEventAnyActive"/> from the running events.</summary>
internal sealed class DressUpRequirementChecker(DressUpEventManager manager) : RequirementCheckerBase
{
    protected override void DefineRules() =>
        Define<RequirementDressUpEventAnyActive>(it => it.Check(manager.HasActiveEvent), _ => manager.HasActiveEvent, it => it.Value);
}
