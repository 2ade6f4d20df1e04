namespace Game.Battlepass;

/// <summary>What a registration hands the controller, the model and the timer.</summary>
internal class BattlepassParams
{
    public static readonly BattlepassParams DEFAULT = new();

    /// <summary>True keeps the registration waiting while another pass has a run short of its end.</summary>
    public virtual bool WaitForActiveBattlepass => false;
}
