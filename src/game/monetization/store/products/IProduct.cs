namespace Game.Purchasing;

/// <summary>Something that has a price in the store.</summary>
internal interface IProduct
{
    string ID { get; }

    float USD { get; }
}
