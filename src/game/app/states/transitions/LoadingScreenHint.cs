namespace Core.States;

/// <summary>A tip for the loading screen: its picture, its texts and the players it is for.</summary>
internal sealed record LoadingScreenHint(
    Node Content, string TitleKey, string DescriptionKey, IReadOnlyList<IRequirement> Requirements);
