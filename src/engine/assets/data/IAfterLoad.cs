namespace Gemlace.Engine;

/// <summary>Any object in a data file can hear that its members have been read. Inner objects hear it first.</summary>
public interface IAfterLoad
{
    void OnAfterLoad();
}
