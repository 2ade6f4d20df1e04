namespace Core.Reporting;

/// <summary>A timed stretch of work, which disposing ends. Where a scope is null, the work goes on untimed.</summary>
internal interface IScope : IDisposable
{
    IScope StartChild(string operation);
}
