using System.Globalization;
using System.Text;
using Solvane.Features.Employees;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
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

    // The fixed words of the shared enumerations, by enumeration and declared name. They are not all Snake:
    // "SciFi" is "scifi", "PreProduction1" is "preproduction1", "BluRay" is "bluray".
    private static readonly Dictionary<string, Dictionary<string, string>> NameTables = new(StringComparer.Ordinal)
    {
        ["MovieScale"] = Table(
            ("Indie", "indie"), ("Medium", "medium"), ("Big", "big"), ("Blockbuster", "blockbuster")),
        ["MovieGenre"] = Table(
            ("Action", "action"), ("Horror", "horror"), ("Comedy", "comedy"), ("SciFi", "scifi"), ("Drama", "drama"),
            ("Adventures", "adventures")),
        ["MovieAudience"] = Table(("Child", "child"), ("Family", "family"), ("Adult", "adult")),
        ["MovieStage"] = Table(
            ("Concept", "concept"), ("Scenario", "scenario"), ("Actors", "actors"),
            ("ConceptProduction", "concept_production"), ("PreProduction1", "preproduction1"),
            ("Production1", "production1"), ("PreProduction2", "preproduction2"), ("Production2", "production2"),
            ("Exp", "exp")),
        ["MovieProductionStage"] = Table(
            ("Acting", "acting"), ("Decor", "decor"), ("Action", "action"), ("Music", "music"), ("VFX", "vfx"),
            ("Atmosphere", "atmosphere")),
        ["EmployeeSpecialization"] = Table(
            ("Producer", "producer"), ("ProductionDesigner", "production_designer"),
            ("Cinematographer", "cinematographer"), ("Editor", "editor"), ("SoundEngineer", "sound_engineer"),
            ("VFXDesigner", "vfx_designer")),
        ["MovieDistributionType"] = Table(
            ("TV", "tv"), ("VHS", "vhs"), ("DVD", "dvd"), ("BluRay", "bluray"), ("DigitalSales", "digital_sales"),
            ("OnlineStreaming", "online_streaming")),
        ["EmployeeGender"] = Table(("Male", "male"), ("Female", "female")),
    };

    public static string Scale(MovieScale scale) => Name(scale);

    /// <summary>"none" for a movie without a genre yet.</summary>
    public static string Genre(MovieGenre? genre) => NameOrNone(genre);

    public static string Audience(MovieAudience audience) => Name(audience);

    public static string Track(MovieProductionStage stage) => Name(stage);

    public static string Stage(MovieStage stage) => Name(stage);

    public static string Specialization(EmployeeSpecialization specialization) => Name(specialization);

    public static string DistributionType(MovieDistributionType type) => Name(type);

    public static string Gender(EmployeeGender gender) => Name(gender);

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
    /// The fixed analytics word of a value of the shared movie and staff enumerations (scale, genre, audience,
    /// stage, production stage, specialisation, distribution type, gender); <see cref="Snake"/> for any other value.
    /// </summary>
    public static string Name(Enum value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return NameTables.TryGetValue(value.GetType().Name, out var table) && table.TryGetValue(value.ToString(), out var name)
            ? name
            : Snake(value);
    }

    /// <summary><see cref="Name"/> of the value, or "none" when there is none (a movie without a genre yet).</summary>
    public static string NameOrNone(Enum? value) => value is null ? None : Name(value);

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

    private static Dictionary<string, string> Table(params (string Declared, string Word)[] names) =>
        names.ToDictionary(n => n.Declared, n => n.Word, StringComparer.Ordinal);
}
