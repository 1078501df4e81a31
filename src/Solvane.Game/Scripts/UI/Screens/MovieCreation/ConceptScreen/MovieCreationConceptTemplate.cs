/*
 * Builds the concept pop-up's scene tree in code and hands its widgets to
 * MovieCreationConceptView, along with the installer that binds the view model. Build lays out a
 * form column and a story column side by side inside a ToastFrame; StoryCard and Hint make the
 * repeated pieces of the story column. Captions, option names and sizes are fixed here, while the
 * chosen theme and genre, the cost, the hints and the enabled states are filled in by the view
 * when it binds.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;
using Solvane.UI.Utils.Movie;
using Solvane.Features.Movie;

namespace Solvane.UI.Screens.MovieCreation.ConceptScreen;

/// <summary>
/// The concept pop-up: on the left the name, the scale and the audience, then the cost; on the right the theme and
/// genre cards that open their pickers, with the compatibility hints under them; the apply button below.
/// </summary>
public sealed class MovieCreationConceptTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/MovieCreation/Concept";

    /// <summary>
    /// Also the width of the whole story column, and the total from which StoryCard works out the
    /// room left for the texts beside the picture.
    /// </summary>
    public const float StoryCardWidth = 440f;
    public const float StoryCardHeight = 150f;

    /// <summary>
    /// With the 48 spacing and the story column this takes 1040 + 48 + 440 = 1528 of the 1700 given
    /// to the frame, so widening either column eats into the remaining 172.
    /// </summary>
    private const float FormWidth = 1040f;
    private const float OptionWidth = 236f;

    private static readonly LayoutStyle FormColumn = UiStyle.Column with { Spacing = 32f, Align = TextAnchor.UpperLeft };
    private static readonly LayoutStyle StoryColumn = UiStyle.Column with { Spacing = 20f };
    private static readonly LayoutStyle StoryTexts = UiStyle.Column with { Spacing = 4f, Align = TextAnchor.MiddleLeft };

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var frame = new ToastFrame(parent, "Concept", width: 1700f, content: UiStyle.Row with { Spacing = 48f, Align = TextAnchor.UpperCenter });
        var form = UiBuilder.Group(frame.Content, "Form", FormColumn, FormWidth);
        var name = new TextInput(FormRow.Above(form, "Name", T("concept_name_label")).SceneObject, "Input", T("concept_name_placeholder"));
        // This array creates the options and, further down, pairs them with their values by index,
        // so option i must stay the button of scales[i]. A new enum member gets a button without a
        // change here, but needs a name from MovieScaleLocalizationHelper.
        var scales = Enum.GetValues<MovieScale>();
        var scale = new SegmentedChoice(FormRow.Above(form, "Scale", T("concept_scale_label")).SceneObject, "Choice", OptionWidth,
            [.. scales.Select(s => (s.ToString(), MovieScaleLocalizationHelper.GetName(s)))]);
        var audiences = Enum.GetValues<MovieAudience>();
        var audience = new SegmentedChoice(FormRow.Above(form, "Audience", T("concept_audience_label")).SceneObject, "Choice", OptionWidth,
            [.. audiences.Select(a => (a.ToString(), MovieAudienceLocalizationHelper.GetName(a)))]);
        foreach (var option in scale.Options.Concat(audience.Options))
            option.Button.WithDisabledLook();
        var cost = new LabelledValue(form, "Cost", UiStyle.MoneyValue, 480f, 56f, caption: T("concept_cost_caption"));

        var story = UiBuilder.Group(frame.Content, "Story", StoryColumn, StoryCardWidth);
        var themeCard = StoryCard(story, "ThemeCard", T("concept_theme_caption"));
        var genreCard = StoryCard(story, "GenreCard", T("concept_genre_caption"));
        var themeHint = Hint(story, "ThemeGenreHint");
        var audienceHint = Hint(story, "AudienceGenreHint");

        var apply = frame.Buttons.Add("Next", UiStyle.PrimaryButton, T("concept_apply"), 420f).WithDisabledLook();
        frame.AddCloseButton();

        return frame.Finish(new MovieCreationConceptView(resources.Tweens)
        {
            Frame = frame,
            ApplyButton = apply.Button,
            CostText = cost.Value,
            NameInput = name.Field,
            ScaleButtons = scales.Select((s, i) => (s, scale.Options[i].Button.Button)).ToDictionary(p => p.s, p => p.Button),
            AudienceButtons = audiences.Select((a, i) => (a, audience.Options[i].Button.Button)).ToDictionary(p => p.a, p => p.Button),
            ThemeCard = themeCard.SceneObject.AddComponent(new ThemeCard
            {
                Title = themeCard.Title, Button = themeCard.Button, Picture = themeCard.Picture, Pictures = resources.Illustrations,
            }),
            GenreCard = genreCard.SceneObject.AddComponent(new GenreCard
            {
                Title = genreCard.Title, Button = genreCard.Button, Picture = genreCard.Picture, Pictures = resources.Illustrations,
            }),
            ThemeGenreHint = themeHint,
            AudienceGenreHint = audienceHint,
        }, new MovieCreationConceptInstaller());
    }

    /// <summary>A card of the story column: the chosen entry's picture, and a small caption over its name; a tap opens its picker.</summary>
    private (SceneObject SceneObject, LocalizedText Title, Button Button, Image Picture) StoryCard(SceneObject parent, string name, LocalizedString caption)
    {
        // The click action is empty because the view subscribes to the button's OnClick itself;
        // the card is still made clickable for the sake of the Button returned below.
        var card = new CardFrame(parent, name, StoryCardWidth, StoryCardHeight, UiStyle.CardRow).Clickable(() => { });
        // The picture is a square as high as the card inside its padding: a total vertical padding
        // of 30, for example, would give 150 - 30 = 120, and the texts would get 440 less the
        // horizontal padding, the spacing and that 120.
        var pictureSize = StoryCardHeight - UiStyle.CardRow.Padding.Vertical;
        IllustrationSlot.Build(card.SceneObject, "Illustration", pictureSize, resources.Icons, out var picture);
        var texts = UiBuilder.Group(card.SceneObject, "Texts", StoryTexts,
            StoryCardWidth - UiStyle.CardRow.Padding.Horizontal - UiStyle.CardRow.Spacing - pictureSize, pictureSize);
        UiBuilder.Text(texts, "Caption", UiStyle.Caption, caption, height: 32f);
        // Created without a text; SetTheme or SetGenre supplies the chosen entry's name or the
        // placeholder.
        var title = UiBuilder.Text(texts, "Title", UiStyle.CardTitle, height: 56f);
        card.WithDisabledLook();
        return (card.SceneObject, title, card.Button!, picture);
    }

    /// <summary>
    /// Puts the hint component on its own text object and leaves HintObject unset, so UpdateHint
    /// and Hide switch that text object itself. It starts hidden and waits for the view's first
    /// refresh.
    /// </summary>
    private static MovieCreationConceptHint Hint(SceneObject parent, string name)
    {
        var text = UiBuilder.Text(parent, name, UiStyle.Caption.Colored(UiStyle.Text), height: 64f);
        var hint = text.SceneObject.AddComponent(new MovieCreationConceptHint { Text = text });
        text.SceneObject.SetActive(false);
        return hint;
    }

    private static LocalizedString T(string key) => new(MovieCreationConceptScreenHelper.TableReference, key);
}
