/*
 * Supplies the gallery's sample strings: constants that carry sprite, colour, size and link tags,
 * which need a label with rich text on, and methods that build a list row's texts from its
 * zero-based index alone, so a row reads the same each time it is bound.
 */
using System.Globalization;

namespace Solvane.Scenes.Gallery;

/// <summary>The gallery's sample texts, in both of the game's languages side by side.</summary>
public static class GalleryTexts
{
    public const string Title = "Widget gallery";
    public const string Subtitle = "Every widget in its states · Все виджеты во всех состояниях";

    public const string RichEnglish =
        "Opening weekend: <sprite=9> <color=#6BD17A><b>1.2M</b></color> and <sprite=10> <color=#F06FA4>+3400 fans</color> \U0001F525 "
        + "Critics give it \u2B50 <b>8.5</b>. <size=24>New here?</size> Read the <link=guide><color=#4FA3F7><b>guide</b></color></link>.";

    public const string RichRussian =
        "Сборы <sprite=0> 980K, исследования <sprite=1> 120, учёба <sprite=2> — <b>жирный</b>, <color=#F29D38>цветной</color> "
        + "и <link=help><color=#4FA3F7><b>ссылка</b></color></link>.";

    public static string ItemTitle(int index) => string.Create(CultureInfo.InvariantCulture, $"Film #{index + 1}");

    /// <summary>
    /// The year runs from 1950 to 2019 and then repeats: index 69 gives film 70 of 2019, index 70
    /// gives film 71 of 1950.
    /// </summary>
    public static string ItemSubtitle(int index) => string.Create(CultureInfo.InvariantCulture, $"Фильм №{index + 1} · {1950 + index % 70} г.");

    /// <summary>A made-up box office in thousands, with the money icon.</summary>
    public static string ItemValue(int index) =>
        string.Create(CultureInfo.InvariantCulture, $"<sprite=9> {(index * 37 % 900 + 100) / 10f:0.#}K");
}
