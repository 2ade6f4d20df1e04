using Game.Events;

namespace Game.Cascades;

/// <summary>The light behind a reward's icon, in a look of its own for each item; an item without one shows none.</summary>
internal sealed class CascadesIconView : Component
{
    internal required StateViewContainer _stateViewContainer;

    public string? State => _stateViewContainer.State;

    public void SetState(string state) => _stateViewContainer.State = state;

    /// <summary>The lights behind the icons of the items that stages pay.</summary>
    public static CascadesIconView Compose(float size)
    {
        var (root, states) = RewardLights.Compose(size, ["View_Coin", "Coin"], ["View_Energy", "Energy"], ["View_Magnet", "Magnet", "View_Wand", "Wand"]);
        return root.Add(new CascadesIconView { _stateViewContainer = states });
    }
}
