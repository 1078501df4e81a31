/*
 * Builds the selection pop-up: a scrolling strip for the candidates' cards and the button that
 * applies the choice. The view receives these parts and a CardTemplate, which it calls once per
 * candidate when the list arrives.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.MonoUtils.ActorCard;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieCreation.ActorsSelectionScreen;

/// <summary>The cast selection: every candidate's card in a sideways list, and the button that casts the chosen one.</summary>
public sealed class MovieCreationActorsSelectionTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/MovieCreation/ActorsSelect";

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        // Fails before the frame is created, so nothing half built is left under the parent.
        var localization = resources.Localization ?? throw new InvalidOperationException("The actor cards need the localization.");
        var frame = new ToastFrame(parent, "ActorsSelect", width: 1640f);
        // The strip is 24 units taller than a card.
        var list = new ScrollList(frame.Content, "Scroll", 1480f, ActorCardBuilder.Height + 24f, UiStyle.Strip);
        var apply = frame.Buttons.Add("Cast", UiStyle.PrimaryButton, T("actorsSelectionScreen_apply"), 420f);
        frame.AddCloseButton();
        // Gives the cards their portrait callbacks now, while the filler behind them is connected
        // later by the view's SetUp.
        var portraits = new CardPortraitRelay();

        // The relay captured by CardTemplate and the one in Portraits must be the same object. The
        // cards are made selectable here because the view looks for a UISelectableBackplate on
        // them to show the choice.
        return frame.Finish(new MovieCreationActorsSelectionView(resources.Tweens)
        {
            Frame = frame,
            ApplyButton = apply.Button,
            CardParent = list.Content,
            CardTemplate = p => ActorCardBuilder.Build(p, "Card", localization, portraits.Make, portraits.Free, f => f.Clickable(() => { }).Selectable().InScrollList()),
            Portraits = portraits,
            ScrollCentering = list.Scroll.SceneObject.AddComponent(new UIScrollRectCentering(resources.Tweens, list.Scroll, resources.Ui)),
        }, new MovieCreationActorsSelectionInstaller());
    }

    private static LocalizedString T(string key) => new(MovieCreationConceptScreenHelper.TableReference, key);
}
