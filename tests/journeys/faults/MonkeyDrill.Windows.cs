using System.Text.RegularExpressions;
using Core.UI;

namespace Gemlace.Journeys.Faults;

public sealed partial class MonkeyDrill
{
    /// <summary>The kinds of window that came up while the hands were at work.</summary>
    private sealed partial class WindowsSeen
    {
        public HashSet<Type> Kinds { get; } = [];

        public static WindowsSeen Listen()
        {
            var seen = new WindowsSeen();
            RootContainer.Instance.Inject(new Listener(seen));
            return seen;
        }

        /// <summary>Notes the window on top, for the screens that a tab switches to without the window manager.</summary>
        public void Look(Journey game)
        {
            if (game.Find<Component>(component => component is IWindow) is { } window)
                Kinds.Add(window.GetType());
        }

        /// <summary>
        /// The windows that the events' own folders hold, by name, that never came up: a window that others build on
        /// came up with any of them.
        /// </summary>
        public List<string> UnseenEventWindows() =>
            [.. EventWindows().Where(kind => !Kinds.Any(seen => seen.IsAssignableTo(kind))).Select(kind => kind.Name).Order(StringComparer.Ordinal)];

        // Every window class declared in a source file under the events' folder.
        private static IEnumerable<Type> EventWindows()
        {
            var declared = Directory.EnumerateFiles(Repository.File("src/game/events"), "*.cs", SearchOption.AllDirectories)
                .SelectMany(file => ClassName().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
                .ToHashSet(StringComparer.Ordinal);
            return typeof(IWindow).Assembly.GetTypes()
                .Where(kind => kind is { IsAbstract: false, IsNested: false } && kind.IsAssignableTo(typeof(IWindow)) && declared.Contains(kind.Name));
        }

        [GeneratedRegex(@"\bclass\s+(\w+)")]
        private static partial Regex ClassName();

        private sealed class Listener(WindowsSeen seen)
        {
            [EventHandler(WindowEvent.SHOW_COMPLETION)]
            private void OnShown(WindowEvent shown) => seen.Kinds.Add(shown.Window);
        }
    }
}
