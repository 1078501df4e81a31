using System.Text.RegularExpressions;

namespace Solvane.Features.Analytics;

/// <summary>
/// Takes the player's identity out of texts that analytics records: the user-profile folder becomes "~", so does
/// the folder name under any home or users root, and the user and machine names wherever they stand between
/// characters that are neither letters nor digits ("nobody_saves" and "vm-box" give them away as much as a path does).
/// </summary>
public sealed partial class UserPathScrubber
{
    public const string Replacement = "~";

    private readonly string? _userProfile;
    private readonly Regex? _names;

    public UserPathScrubber(string? userProfile, string? userName, string? machineName)
    {
        _userProfile = string.IsNullOrWhiteSpace(userProfile) ? null : userProfile.TrimEnd('/', '\\');
        if (_userProfile is { Length: <= 1 })
            _userProfile = null;
        // One-letter names would blank out ordinary words and identify nobody.
        var names = new[] { userName, machineName }
            .Where(n => n is { Length: > 1 })
            .Select(n => Regex.Escape(n!))
            .ToArray();
        if (names.Length > 0)
            _names = new Regex($@"(?<![\p{{L}}\p{{N}}]){(names.Length == 1 ? names[0] : $"(?:{string.Join('|', names)})")}(?![\p{{L}}\p{{N}}])", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    }

    /// <summary>The scrubber for whoever runs the game.</summary>
    public static UserPathScrubber ForCurrentUser() => new(
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
        Environment.UserName,
        Environment.MachineName);

    public string Scrub(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        if (_userProfile is not null)
        {
            text = text.Replace(_userProfile, Replacement, StringComparison.OrdinalIgnoreCase);
            text = text.Replace(_userProfile.Replace('\\', '/'), Replacement, StringComparison.OrdinalIgnoreCase);
        }

        text = HomeFolder().Replace(text, "${root}" + Replacement);
        return _names is null ? text : _names.Replace(text, Replacement);
    }

    // "/home/<name>", "/Users/<name>", "C:\Users\<name>" (either slash): the name is whatever runs to the next separator.
    [GeneratedRegex(@"(?<root>(?:/home/|/Users/|\b[A-Za-z]:[\\/](?:Users|Documents and Settings)[\\/]))[^\\/\s'""]+", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex HomeFolder();
}
