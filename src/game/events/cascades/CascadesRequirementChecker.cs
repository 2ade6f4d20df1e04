namespace Game.Cascades;

/// <summary>Answers whether a Cascades event runs; it claims no requirement of any other kind.</summary>
internal sealed class CascadesRequirementChecker(CascadesManager cascadesManager) : RequirementCheckerBase
{
    protected override void DefineRules() =>
        Define<RequirementCascadesAnyActive>(
            it => it.Check(cascadesManager.HasAnyActiveModel()), it => cascadesManager.HasAnyActiveModel(), it => it.Value);
}
