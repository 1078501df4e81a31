using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;

namespace Solvane.UI.Screens.MovieCreation.ConceptScreen;

/// <summary>A card that names a theme; the concept screen's card and each card of the theme picker.</summary>
public sealed class ThemeCard : Component
{
    public required LocalizedText Title { get; init; }

    public required Button Button { get; init; }

    public UISelectableBackplate? Selection { get; init; }

    public void SetTheme(ThemeCardDto dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        Title.StringReference = dto.Title;
    }
}
