namespace Game.Tutorials;

/// <summary>Shows and hides the pointers.</summary>
internal sealed class AdvisorController : UIController<AdvisorModel>;
