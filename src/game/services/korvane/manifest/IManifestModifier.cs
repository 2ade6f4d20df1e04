namespace Core.Korvane;

/// <summary>Adds campaigns of its own to every manifest published in the editor. Each method is given the present list.</summary>
internal interface IManifestModifier
{
    IEnumerable<Campaign> GetLoadableCampaigns(IReadOnlyList<Campaign> campaigns);

    IEnumerable<Campaign> GetExtendedCampaigns(IReadOnlyList<Campaign> campaigns);
}
