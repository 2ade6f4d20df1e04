/*
 * Sets the length limit and accepts letters, numbers and the slash; Validate turns down a null or
 * empty nickname.
 */
namespace Game.Players;

/// <summary>What may be typed into a nickname.</summary>
internal sealed class NicknameValidator : DataAsset
{
    public const int LongestNickname = 15;

    public int CharacterLimit { get; init; } = LongestNickname;

    public bool Accepts(char character) => char.IsLetter(character) || char.IsNumber(character) || character == '/';

    public bool Validate(string? nickname) => nickname?.Any(Accepts) ?? false;
}
