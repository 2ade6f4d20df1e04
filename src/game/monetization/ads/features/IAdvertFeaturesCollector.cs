namespace Core.Advert;

/// <summary>Adds some of the figures from which a bid floor is predicted.</summary>
internal interface IAdvertFeaturesCollector
{
    void Collect(OrderedDictionary<string, object?> features);
}
