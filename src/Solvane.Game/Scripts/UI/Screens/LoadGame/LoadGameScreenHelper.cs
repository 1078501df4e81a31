using System.Globalization;
using Solvane.Engine.Localization;

namespace Solvane.UI.Screens.LoadGame;

/// <summary>The load-game pop-up's texts.</summary>
public static class LoadGameScreenHelper
{
    public const string Table = "load_game";
    public const string SaveDatePattern = "yy.MM.dd, HH:mm";

    public static LocalizedString GetHeader() => new(Table, "window_header");

    /// <summary>The slot line: the entry words the two kinds itself from "auto"; the time is written "yy.MM.dd, HH:mm".</summary>
    public static void FormatAs_Save(ILocalizedTextComponent component, bool isAuto, DateTime date)
    {
        ArgumentNullException.ThrowIfNull(component);
        component.StringReference.Arguments = new LocalizedArguments()
            .Set("auto", isAuto)
            .Set("date", date.ToString(SaveDatePattern, CultureInfo.InvariantCulture));
        component.RefreshString();
    }
}
