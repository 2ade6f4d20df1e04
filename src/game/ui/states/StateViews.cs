namespace Core.UI;

/// <summary>Shorthand for the state views that most templates need.</summary>
internal static class StateViews
{
    /// <summary>Makes the node a state container that starts in the first of the states.</summary>
    public static StateViewContainer WithStates(this Node node, params string[] states) =>
        node.Add(new StateViewContainer { States = states, InitialState = states.FirstOrDefault() });

    public static Node ShownIn(this Node node, params string[] states) =>
        node.Add(new StateViewActivity { Default = false, [states] = true });

    public static Node HiddenIn(this Node node, params string[] states) =>
        node.Add(new StateViewActivity { Default = true, [states] = false });

    public static T ShownIn<T>(this T self, params string[] states) where T : Component
    {
        self.Node.ShownIn(states);
        return self;
    }

    public static T HiddenIn<T>(this T self, params string[] states) where T : Component
    {
        self.Node.HiddenIn(states);
        return self;
    }
}
