/*
 * Builds the cast pop-up's scene objects and hands them to a MovieCreationActorsView, together
 * with the installer that binds its view model. The cards themselves are not made here: the view
 * calls CardTemplate once per slot when the cast arrives.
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

namespace Solvane.UI.Screens.MovieCreation.ActorsScreen;

/// <summary>The cast pop-up: the slots' actor cards side by side, a tap choosing who plays; the cost beside the button.</summary>
public sealed class MovieCreationActorsTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/MovieCreation/Actors";

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        // Checked before the frame is created, so a missing localization leaves nothing half built
        // under the parent.
        var localization = resources.Localization ?? throw new InvalidOperationException("The actor cards need the localization.");
        var frame = new ToastFrame(parent, "Actors", width: 1600f);
        var cards = UiBuilder.Group(frame.Content, "Cards", UiStyle.Row with { Spacing = 32f }, height: ActorCardBuilder.Height);
        var cost = new LabelledValue(frame.Buttons.SceneObject, "Cost", UiStyle.MoneyValue, 360f, 72f, caption: T("concept_cost_caption"));
        var apply = frame.Buttons.Add("Next", UiStyle.PrimaryButton, T("actorsScreen_apply"), 420f).WithDisabledLook();
        frame.AddCloseButton();
        // Card building needs portrait callbacks before the filler is available. The relay stands
        // between them, and the view's SetUp later points it at the filler.
        var portraits = new CardPortraitRelay();

        // CardTemplate and Portraits must share this one relay; with two, SetUp would connect one
        // that the cards do not use.
        return frame.Finish(new MovieCreationActorsView(resources.Tweens)
        {
            Frame = frame,
            ApplyButton = apply.Button,
            CostText = cost.Value,
            CardParent = cards,
            CardTemplate = p => ActorCardBuilder.Build(p, "Card", localization, portraits.Make, portraits.Free, f => f.Clickable(() => { })),
            Portraits = portraits,
        }, new MovieCreationActorsInstaller());
    }

    /// <summary>
    /// The button and cost texts come from the concept screen's table, unlike the header, which
    /// uses the scenario screen's.
    /// </summary>
    private static LocalizedString T(string key) => new(MovieCreationConceptScreenHelper.TableReference, key);
}
