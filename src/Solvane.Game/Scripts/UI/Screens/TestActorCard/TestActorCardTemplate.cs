using System.Numerics;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.MonoUtils.ActorCard;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.TestActorCard;

/// <summary>The developer screen of the actor card: three cards side by side on the game's background.</summary>
public static class TestActorCardTemplate
{
    public const string Path = "UI/Screens/TestActorCard";
    public const string Table = "test_screens";
    public const string TitleKey = "actor_card_title";
    public const int CardCount = 3;
    public const float Gap = 48f;

    public static void Register(TemplateRegistry templates, UiResources resources) =>
        ToastTemplate.Add(templates, Path, parent => Build(parent, resources));

    private static SceneObject Build(SceneObject parent, UiResources resources)
    {
        var localization = resources.Localization ?? throw new InvalidOperationException("The actor cards need the localization.");
        var canvas = UiBuilder.ScreenRoot(parent, "TestActorCard");
        var root = canvas.SceneObject;
        var background = UiObjects.CreateChild(root, "Background");
        background.StretchToParent();
        background.SceneObject.AddComponent(new Image { Color = UiStyle.Background });
        var title = UiBuilder.Text(root, "Title", UiStyle.TitleSize, UiStyle.Text, bold: true, wrap: false);
        var titleRect = title.SceneObject.GetComponent<RectTransform>()!;
        titleRect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        titleRect.Pivot = new Vector2(0.5f, 1f);
        titleRect.SizeDelta = new Vector2(1200f, 80f);
        titleRect.AnchoredPosition = new Vector2(0f, -UiStyle.Margin);
        title.SetEntry(Table, TitleKey);

        var width = CardCount * ActorCardBuilder.Width + (CardCount - 1) * Gap;
        var row = UiObjects.CreateChild(root, "Cards", new Vector2(width, ActorCardBuilder.Height));
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 0.5f);
        row.AnchoredPosition = new Vector2(0f, -40f);
        var portraits = new TestActorCardView.PortraitRelay();
        var cards = new List<ActorCard>();
        for (var i = 0; i < CardCount; i++)
        {
            var card = ActorCardBuilder.Build(row.SceneObject, $"Card{i}", localization, portraits.Make, portraits.Free);
            card.SceneObject.GetComponent<RectTransform>()!.PlaceTopLeft(i * (ActorCardBuilder.Width + Gap), 0f, ActorCardBuilder.Width, ActorCardBuilder.Height);
            cards.Add(card);
        }

        root.AddComponent(new TestActorCardView { Canvases = [canvas], Cards = cards, Portraits = portraits });
        root.AddComponent(new TemplateContext(new TestActorCardInstaller()));
        return root;
    }
}
