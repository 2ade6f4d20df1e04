using System.Globalization;

namespace Game.Leagues;

/// <summary>The look of a place on the global board: a state per podium place, "0" for any other.</summary>
internal static class GlobalPlaces
{
    public const string Plain = "0";

    public static readonly string[] States = ["0", "1", "2", "3"];

    public static void Decorate(StateViewContainer? container, int place)
    {
        if (container is null)
            return;
        var state = place.ToString(CultureInfo.InvariantCulture);
        container.State = container.States.Contains(state) ? state : Plain;
    }
}
