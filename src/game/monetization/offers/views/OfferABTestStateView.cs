/*
 * Puts all listed state containers into the treatment state if the test cohort matches, otherwise
 * into the control state. UpdateStates runs on injection and again on every enable, so a view that
 * is reused follows the cohort as it stands then.
 */
namespace Game.Offers;

/// <summary>Gives parts of an offer's template another look in one cohort of a test.</summary>
internal sealed class OfferABTestStateView : Component
{
    internal IReadOnlyList<StateViewContainer> _stateViewContainers = [];
    internal string _abTestIDFragment = "";
    internal string _treatmentCohort = "B";
    internal string _controlState = "Control";
    internal string _treatmentState = "Treatment";

    [Inject(Optional = true)] private KorvaneManager? _korvaneManager = null;

    [Inject]
    public void UpdateStates()
    {
        var state = IsTreatmentCohort() ? _treatmentState : _controlState;
        foreach (var container in _stateViewContainers)
            container.State = state;
    }

    public bool IsTreatmentCohort() => _korvaneManager.IsInCohort(_abTestIDFragment, _treatmentCohort);

    protected override void OnEnable() => UpdateStates();
}
