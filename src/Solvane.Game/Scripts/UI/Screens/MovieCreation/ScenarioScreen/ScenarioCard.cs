using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.MovieCreation.ScenarioScreen;

/// <summary>A scenario card: a drawn card of the hand, or the card placed on one part of the screenplay.</summary>
public sealed class ScenarioCard : Component
{
    public required LocalizedText Title { get; init; }

    public required Button Button { get; init; }

    public UISelectableBackplate? Selection { get; init; }

    public UIButtonInteractableHandler? Look { get; init; }

    /// <summary>The card's picture, when it has a place for one, and where the pictures' ids are looked up.</summary>
    public Image? Picture { get; init; }

    public IllustrationSprites? Pictures { get; init; }

    public MovieCreationScenarioHint? GenreHint { get; init; }

    public MovieCreationScenarioHint? PlaceHint { get; init; }

    /// <summary>The card's data, or the unknown card with no hints for none.</summary>
    public void SetDto(ScenarioCardCardDto? dto)
    {
        GenreHint?.UpdateHint(dto?.GenreHintVisible ?? false, dto?.GenreHintRating ?? 0);
        PlaceHint?.UpdateHint(dto?.PlaceHintVisible ?? false, dto?.PlaceHintRating ?? 0);
        IllustrationSlot.Show(Picture, Pictures?.Find(dto?.Illustration));
        Title.StringReference = dto?.Title ?? MovieScenarioCardLocalizationHelper.GetUnknown();
    }

    /// <summary>A card in use on another part shows the disabled look and takes no tap, so no card sits on two parts.</summary>
    public void SetInteractable(bool interactable)
    {
        Look?.SetEnabled(interactable);
        Button.Interactable = interactable;
    }
}
