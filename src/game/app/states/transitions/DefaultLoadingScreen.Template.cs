/*
 * Builds the loading screen's node tree, with the logo showing and the hint panel inactive. The
 * pictures of all hints share one well inside that panel, while a single title and description
 * serve whichever hint is chosen. The component is added last, because it takes references to
 * nodes built before it. ShowRandomHint later works on those references alone.
 */
namespace Core.States;

internal sealed partial class DefaultLoadingScreen
{
    [Template(Address)]
    private static Node Build()
    {
        LoadingScreenHint[] hints =
        [
            Hint("groups", levelsDone: 0),
            Hint("shelf", levelsDone: 0),
            Hint("picture", levelsDone: 0),
            Hint("zoom", levelsDone: 5),
            Hint("stars", levelsDone: 10),
        ];

        var title = Kit.TitlePlate(width: 980).At(Anchor.UpperCenter, 0, 90);
        var description = Kit.Body(size: 72).Band(Anchor.LowerCenter, 300, 50, 80);
        var pictures = Kit.Well(1020, 680).At(0, 100).With([.. hints.Select(hint => hint.Content)]);
        var hintRoot = Kit.Panel(1180, 1180).Named("Hint").With(pictures, description, title).At(0, 80).Inactive();
        var logo = GameLogo.Build().Scaled(0.8f).At(0, 80);

        var spinner = Kit.Group(Kit.Spinner(140)).At(Anchor.LowerCenter, 0, 240);
        var root = LoadingScreenParts.Screen("LoadingScreen", logo, hintRoot, spinner);
        root.Add(new DefaultLoadingScreen
        {
            _logo = logo,
            _hintRoot = hintRoot.Node,
            _hintTitle = title.Target,
            _hintDescription = description,
            _hints = hints,
        });
        return root;
    }

    /// <summary>
    /// A levelsDone of 0 gives an empty requirement list, while 5 gives one requirement with
    /// operator GE and value 5. The picture starts inactive, since ShowRandomHint turns on the
    /// chosen one.
    /// </summary>
    private static LoadingScreenHint Hint(string name, int levelsDone) => new(
        Kit.Picture($"app/art/hint-{name}", 930, 620).Named(name).Inactive().Node,
        $"loading.hint.{name}.title",
        $"loading.hint.{name}.text",
        levelsDone > 0 ? [new RequirementCoreLevel { Operator = Operator.GE, Value = levelsDone }] : []);
}
