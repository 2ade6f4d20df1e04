using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Game.Tests.Rules;

/// <summary>
/// The build holds the house rules as errors: the banned calls, the analysers and the naming. These tests hold what the
/// build cannot: no async void method, a banned list that every assembly on the loop shares and that names every
/// overload, and no rule silenced without a reason.
/// </summary>
public sealed partial class HouseRulesTests
{
    private static readonly Assembly[] OnTheLoop = [typeof(GameInstaller).Assembly, typeof(Core.Hash).Assembly, typeof(Gemlace.Platform.PlatformServices).Assembly];

    [Fact]
    public void NoMethodOnTheLoopIsAsyncVoid()
    {
        // Lambdas and local functions are methods of generated types, so they are found too.
        var offenders =
            from assembly in OnTheLoop
            from type in assembly.GetTypes()
            from method in type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where method.ReturnType == typeof(void) && method.GetCustomAttribute<AsyncStateMachineAttribute>() is not null
            select $"{type.FullName}.{method.Name}";

        Assert.Empty(offenders);
    }

    [Fact]
    public void NoStaticFieldOnTheLoopCanBeChanged()
    {
        // Mutable state lives in RunLocal cells, which a new run starts empty; a field that could be set again would
        // carry one run's state into the next. A static property with a setter is such a field too. The compiler's own
        // caches of lambdas are set once and hold no state.
        var offenders =
            from assembly in OnTheLoop
            from type in assembly.GetTypes()
            where type.GetCustomAttribute<CompilerGeneratedAttribute>() is null
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where !field.IsLiteral && !field.IsInitOnly
            select $"{type.FullName}.{field.Name}";

        Assert.Empty(offenders);
    }

    [Fact]
    public void EveryAssemblyOnTheLoopSharesTheBannedList()
    {
        foreach (var project in new[] { "src/game/Gemlace.Game.csproj", "src/foundation/Gemlace.Foundation.csproj", "src/platform/Gemlace.Platform.csproj" })
        {
            var imports = XDocument.Load(Repository.File(project)).Descendants("Import").Select(import => (string?)import.Attribute("Project"));
            Assert.Contains("../LoopRules.props", imports);
        }
    }

    public static TheoryData<Type, string> BannedGroups => new()
    {
        { typeof(Task), nameof(Task.Run) },
        { typeof(Task), nameof(Task.Delay) },
        { typeof(Task), nameof(Task.Wait) },
        { typeof(Task), nameof(Task.WaitAll) },
        { typeof(Task), nameof(Task.WaitAny) },
        { typeof(Task), nameof(Task.ConfigureAwait) },
        { typeof(Task<>), nameof(Task.ConfigureAwait) },
        { typeof(ValueTask), nameof(ValueTask.ConfigureAwait) },
        { typeof(ValueTask<>), nameof(ValueTask.ConfigureAwait) },
        { typeof(Task), nameof(Task.GetAwaiter) },
        { typeof(Task<>), nameof(Task.GetAwaiter) },
        { typeof(TaskAwaiter), nameof(TaskAwaiter.GetResult) },
        { typeof(TaskAwaiter<>), nameof(TaskAwaiter.GetResult) },
        { typeof(Thread), nameof(Thread.Sleep) },
        { typeof(CancellationTokenSource), nameof(CancellationTokenSource.CancelAfter) },
    };

    [Theory]
    [MemberData(nameof(BannedGroups))]
    public void TheBannedListNamesEveryOverload(Type type, string name)
    {
        var banned = File.ReadAllLines(Repository.File("src/BannedSymbols.txt")).Select(line => line.Split(';')[0]).ToHashSet();
        var overloads = type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => method.Name == name)
            .Select(DocumentationId)
            .ToList();

        Assert.NotEmpty(overloads);
        Assert.All(overloads, id => Assert.Contains(id, banned));
    }

    [Fact]
    public void TheAnalysersRunAndWarningsAreErrors()
    {
        var properties = XDocument.Load(Repository.File("Directory.Build.props")).Descendants().ToDictionary(element => element.Name.LocalName, element => element.Value);

        Assert.Equal("true", properties["TreatWarningsAsErrors"]);
        Assert.Equal("true", properties["EnableNETAnalyzers"]);
        Assert.Equal("true", properties["EnforceCodeStyleInBuild"]);
        Assert.Equal("Recommended", properties["AnalysisMode"]);
    }

    [Fact]
    public void EverySilencedRuleSaysWhy()
    {
        // A rule may share its reason with the rules right after it, as long as a comment begins the group.
        foreach (var file in new[] { ".globalconfig", ".editorconfig" })
        {
            var reasoned = false;
            foreach (var line in File.ReadAllLines(Repository.File(file)).Select(line => line.Trim()))
            {
                if (line.StartsWith('#'))
                    reasoned = true;
                else if (line.Length == 0)
                    reasoned = false;
                else if (Silenced().IsMatch(line))
                    Assert.True(reasoned, $"{file} silences {line} without a line of why.");
            }
        }
    }

    [Fact]
    public void NamingIsHeldByTheBuild()
    {
        var lines = File.ReadAllLines(Repository.File(".editorconfig"));

        Assert.Contains("dotnet_diagnostic.IDE1006.severity = warning", lines);
        Assert.Contains("dotnet_naming_rule.constants.severity = warning", lines);
        Assert.Contains("dotnet_naming_rule.private_fields.severity = warning", lines);
    }

    [GeneratedRegex(@"severity\s*=\s*(none|silent|suggestion)\b")]
    private static partial Regex Silenced();

    // The documentation id of a method, as the banned list writes it.
    private static string DocumentationId(MethodInfo method)
    {
        var type = method.DeclaringType!;
        var id = new StringBuilder("M:").Append(type.Namespace).Append('.').Append(TypeName(type)).Append('.').Append(method.Name);
        if (method.IsGenericMethodDefinition)
            id.Append("``").Append(method.GetGenericArguments().Length);
        var parameters = method.GetParameters();
        if (parameters.Length > 0)
            id.Append('(').AppendJoin(',', parameters.Select(parameter => ParameterName(parameter.ParameterType))).Append(')');
        return id.ToString();
    }

    private static string TypeName(Type type) =>
        type.IsNested ? $"{TypeName(type.DeclaringType!)}.{type.Name}" : type.Name;

    private static string ParameterName(Type type)
    {
        if (type.IsGenericMethodParameter)
            return $"``{type.GenericParameterPosition}";
        if (type.IsGenericTypeParameter)
            return $"`{type.GenericParameterPosition}";
        if (type.IsArray)
            return ParameterName(type.GetElementType()!) + "[]";
        if (!type.IsGenericType)
            return type.FullName!;

        var definition = type.GetGenericTypeDefinition().FullName!;
        return $"{definition[..definition.IndexOf('`')]}{{{string.Join(',', type.GetGenericArguments().Select(ParameterName))}}}";
    }
}
