using Game.Events;

namespace Game.Flasks;

/// <summary>An icon with named looks: one per flask ("View_{id}"), and one per item a stage pays.</summary>
internal sealed class FlasksIconView : Component
{
    internal StateViewContainer? _stateViewContainer;

    public string? State => _stateViewContainer?.State;

    public void SetViewState(string state)
    {
        if (_stateViewContainer is not null)
            _stateViewContainer.State = state;
    }

    /// <summary>The flasks, each in its own colour.</summary>
    public static FlasksIconView ComposeFlask(float size)
    {
        var looks = FlasksArt.FlaskIds.Select(id => Kit.Icon(FlasksArt.Flask(id), size).Node.ShownIn(FlaskLook(id))).ToArray();
        var root = Kit.Group(looks).Sized(size, size);
        return root.Add(new FlasksIconView { _stateViewContainer = root.WithStates([.. FlasksArt.FlaskIds.Select(FlaskLook)]) });
    }

    /// <summary>The light behind a reward's icon, in a colour of its own for each item.</summary>
    public static FlasksIconView ComposeLight(float size)
    {
        var (root, states) = RewardLights.Compose(size, ["Coin"], ["Energy"], ["Magnet", "Wand", "ShelfCleaner", "ColourLens"]);
        return root.Add(new FlasksIconView { _stateViewContainer = states });
    }

    public static string FlaskLook(byte id) => $"View_{id}";
}
