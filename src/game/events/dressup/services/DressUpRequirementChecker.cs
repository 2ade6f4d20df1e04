namespace Game.DressUp;

/// <summary>Answers the dress-up requirements from the running events and the event open in front of the player.</summary>
internal sealed class DressUpRequirementChecker(DressUpEventManager manager, WindowManager windows) : RequirementCheckerBase
{
    protected override void DefineRules()
    {
        Define<RequirementDressUpEventAnyActive>(it => it.Check(manager.HasActiveEvent), _ => manager.HasActiveEvent, it => it.Value);
        Measure<RequirementDressUpShownHasWonAPiece>(_ => ShownHasWonAPiece());
    }

    private bool ShownHasWonAPiece() =>
        windows.TryGet<DressUpEventMainWindow>(out var main) && main.Model.Controller.Record.UnlockedItemIndices.Count > 0;
}
