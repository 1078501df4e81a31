using System.Globalization;
using System.Text.RegularExpressions;

namespace Solvane.Tools.EmployeeCreator;

/// <summary>
/// How a model's name says where its pictures go: "character3_woman_body_light_front" is the person
/// "woman_03_skin_light" seen from the front, "character1_man_clothes_back" the person "man_01_wear" from behind.
/// </summary>
public static partial class EmployeeSkinModelName
{
    public const string SkinPersonFormat = "{0}_{1:00}_skin_{2}";
    public const string WearPersonFormat = "{0}_{1:00}_wear";

    /// <summary>The models' naming pattern, in any case.</summary>
    public static Regex Pattern => ModelPattern();

    /// <summary>The person folder and side a model name gives; false when the name does not follow the pattern.</summary>
    public static bool TryParse(string? modelName, out string personName, out EmployeeSkinRenderSide side)
    {
        personName = "";
        side = EmployeeSkinRenderSide.Front;
        if (modelName is null)
            return false;
        var match = Pattern.Match(modelName);
        if (!match.Success)
            return false;
        var digits = match.Groups["num"].Value;
        var number = 1;
        if (digits.Length > 0 && !int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out number))
            return false;
        var gender = match.Groups["gender"].Value.ToLowerInvariant();
        var tone = match.Groups["tone"];
        personName = tone.Success
            ? string.Format(CultureInfo.InvariantCulture, SkinPersonFormat, gender, number, tone.Value.ToLowerInvariant())
            : string.Format(CultureInfo.InvariantCulture, WearPersonFormat, gender, number);
        side = string.Equals(match.Groups["side"].Value, "front", StringComparison.OrdinalIgnoreCase)
            ? EmployeeSkinRenderSide.Front
            : EmployeeSkinRenderSide.Back;
        return true;
    }

    /// <summary>The side's picture folder: "front" or "back".</summary>
    public static string Folder(EmployeeSkinRenderSide side) => side == EmployeeSkinRenderSide.Front ? "front" : "back";

    [GeneratedRegex(@"^character(?<num>\d*)_(?<gender>man|woman)_(?:body_(?<tone>black|light)|clothes)_(?<side>front|back)",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex ModelPattern();
}
