namespace Core;

/// <summary>A dictionary key that can be built again from its <c>ToString</c>.</summary>
public interface IStringConvertible<out T> where T : struct
{
    T FromString(string s);
}
