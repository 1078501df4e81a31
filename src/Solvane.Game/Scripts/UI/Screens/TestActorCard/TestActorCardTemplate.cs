/*
 * Builds the object tree of a screen with a title and a row of three actor cards, then attaches
 * the view and the installer context to the root. The cards share one portrait relay, whose make
 * and free callbacks they get while being built; the view points that relay at its view model when
 * it binds. The localization must be present before Build runs.
 */
using System.Numerics;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.MonoUtils.ActorCard;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.TestActorCard;

/// <summary>The developer screen of the actor card: three cards side by side on the game's background.</summary>
public sealed class TestActorCardTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/TestActorCard";
    public const string Table = "test_screens";
    public const string TitleKey = "actor_card_title";
    public const int CardCount = 3;

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        // Checked before any object is created, so a missing localization leaves no half-built
        // screen under the parent.
        var localization = resources.Localization ?? throw new InvalidOperationException("The actor cards need the localization.");
        var canvas = UiBuilder.ScreenRoot(parent, "TestActorCard");
        var root = canvas.SceneObject;
        UiBuilder.Background(root, UiStyle.Background);
        var title = UiBuilder.Text(root, "Title", UiStyle.Title with { Wrap = false }, new LocalizedString(Table, TitleKey)).Label!.RectTransform;
        title.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        title.Pivot = new Vector2(0.5f, 1f);
        title.SizeDelta = new Vector2(1200f, 80f);
        title.AnchoredPosition = new Vector2(0f, -UiStyle.Margin);

        var row = UiBuilder.Group(root, "Cards", UiStyle.Row with { Spacing = 48f, FitWidth = true, FitHeight = true });
        row.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -40f);
        // The cards need their portrait callbacks now, but the view model that serves them is
        // reached only in the view's OnBind, so the relay stands between the two.
        var portraits = new CardPortraitRelay();
        var cards = Enumerable.Range(0, CardCount)
            .Select(i => ActorCardBuilder.Build(row, $"Card{i}", localization, portraits.Make, portraits.Free))
            .ToList();

        root.AddComponent(new TestActorCardView { Canvases = [canvas], Cards = cards, Portraits = portraits });
        root.AddComponent(new TemplateContext(new TestActorCardInstaller()));
        return root;
    }
}
