using System.Globalization;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// What the line under the nickname field says while the player types: the name as it will appear
/// ("@jos" for "José"), how many of the allowed characters are used, and, for an entry that keeps
/// nothing, which characters a nickname may have.
/// </summary>
public readonly record struct NicknamePreview(string Line, string Count, bool Refused)
{
    public const string AllowedCharacters = "Use letters a–z, digits, spaces, _ and .";
    public const string NoNickname = "Type a nickname first!";

    /// <summary>The preview of <paramref name="typed"/>, counted against <paramref name="limit"/> characters.</summary>
    public static NicknamePreview For(string typed, int limit = CustomizationTutorialSystem.NICKNAME_MAX_LENGTH)
    {
        var count = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", typed.EnumerateRunes().Count(), limit);
        if (typed.Length == 0) return new NicknamePreview("", count, false);
        var name = CustomizationTutorialSystem.CleanNickname(typed);
        return string.IsNullOrWhiteSpace(name)
            ? new NicknamePreview(RefusalFor(typed), count, true)
            : new NicknamePreview("@" + name, count, false);
    }

    /// <summary>Why Continue refused <paramref name="typed"/>: nothing typed, or nothing that can be kept.</summary>
    public static string RefusalFor(string typed) => typed.Trim().Length == 0 ? NoNickname : AllowedCharacters;
}
