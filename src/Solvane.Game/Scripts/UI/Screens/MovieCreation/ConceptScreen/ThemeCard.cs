using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieCreation.ConceptScreen;

/// <summary>A card that names a theme; the concept screen's card and each card of the theme picker.</summary>
public sealed class ThemeCard : Component
{
    public required LocalizedText Title { get; init; }

    public required Button Button { get; init; }

    public UISelectableBackplate? Selection { get; init; }

    /// <summary>The card's picture, when it has a place for one, and where the pictures' ids are looked up.</summary>
    public Image? Picture { get; init; }

    public IllustrationSprites? Pictures { get; init; }

    public void SetTheme(ThemeCardDto dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        Title.StringReference = dto.Title;
        IllustrationSlot.Show(Picture, Pictures?.Find(dto.Illustration));
    }
}
