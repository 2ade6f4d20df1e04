namespace Core.Axon;

/// <summary>Something for sale. The currency of its price is given alongside.</summary>
internal readonly record struct AxonItem(string ID, double Price, int Quantity);
