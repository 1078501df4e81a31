using System.Globalization;
using System.Text;
using Solvane.Features.Employees;
using Solvane.Utils;

namespace Solvane.Features.Analytics;

/// <summary>
/// Turns game values into analytics values the same way for every tracker: fixed names, identifiers, cut texts,
/// whole seconds, rounded numbers and comma lists. Never fails on absent input.
/// </summary>
public static class AnalyticsFormat
{
    public const int MaxStringLength = 100;
    public const string None = "none";

    /// <summary>The post's fixed name, as "production_designer" or "vfx_designer".</summary>
    public static string Specialization(EmployeeSpecialization specialization) => specialization switch
    {
        EmployeeSpecialization.Producer => "producer",
        EmployeeSpecialization.ProductionDesigner => "production_designer",
        EmployeeSpecialization.Cinematographer => "cinematographer",
        EmployeeSpecialization.Editor => "editor",
        EmployeeSpecialization.SoundEngineer => "sound_engineer",
        EmployeeSpecialization.VFXDesigner => "vfx_designer",
        _ => Snake(specialization),
    };

    public static string Gender(EmployeeGender gender) => gender switch
    {
        EmployeeGender.Male => "male",
        EmployeeGender.Female => "female",
        _ => Snake(gender),
    };

    /// <summary>The 36-character lower-case form, or "none" for the empty id.</summary>
    public static string Id(Guid id) => id == Guid.Empty ? None : id.ToString("D");

    public static string Id(SerializedGuid? id) => id is null ? None : Id(id.Value);

    /// <summary>The first 100 UTF-16 units; the empty text for none.</summary>
    public static string Text(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.Length <= MaxStringLength ? text : text[..MaxStringLength];

    /// <summary>Seconds as a whole number, rounded half to even, never below 0.</summary>
    public static int Sec(float seconds)
    {
        if (!(seconds > 0f))
            return 0;
        var rounded = Math.Round((double)seconds, MidpointRounding.ToEven);
        return rounded >= int.MaxValue ? int.MaxValue : (int)rounded;
    }

    /// <summary>Rounded half to even to <paramref name="digits"/> decimals (0 to 15), worked in double.</summary>
    public static float Round(float value, int digits) =>
        float.IsFinite(value) ? (float)Math.Round((double)value, Math.Clamp(digits, 0, 15), MidpointRounding.ToEven) : value;

    /// <summary>A short stable fingerprint of a text: 8 hex digits of a wrapping 31-multiplier hash seeded with 23.</summary>
    public static string Hash(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return None;
        var h = 23;
        foreach (var c in text)
            h = unchecked((h * 31) + c);
        return ((uint)h).ToString("x8", CultureInfo.InvariantCulture);
    }

    /// <summary>The elements in invariant form joined by "," without spaces, cut to 100 characters.</summary>
    public static string Csv<T>(IEnumerable<T>? values) =>
        values is null ? "" : Text(string.Join(',', values.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture))));

    /// <summary>
    /// The declared name in snake case: an upper-case letter after a lower-case one, or before one, starts a new
    /// word, so "VFXDesigner" is "vfx_designer" and "SFX" is "sfx".
    /// </summary>
    public static string Snake(Enum value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var name = value.ToString();
        var builder = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (!char.IsUpper(c))
            {
                builder.Append(c);
                continue;
            }

            var startsWord = i > 0 && (char.IsLower(name[i - 1]) || (i + 1 < name.Length && char.IsLower(name[i + 1])));
            if (startsWord)
                builder.Append('_');
            builder.Append(char.ToLowerInvariant(c));
        }

        return builder.ToString();
    }
}
