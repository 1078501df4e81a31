using Solvane.Engine.Localization;

namespace Solvane.UI.Utils;

public static class ResearchLocalizationHelper
{
    public const string TableReference = "research_programs";

    /// <summary>A research program's name; its id is its entry key.</summary>
    public static LocalizedString GetNameLs(string id) => new(TableReference, id);
}
