/*
 * Checks how UIScrollRectCentering moves a horizontal list so that a chosen card sits in the
 * middle of the view. Build lays out the same list for each test, and the tests then call
 * CenterOnIndex with a zero or a positive duration. Results are read either as world centres
 * through CenterX or as the content's anchored X, which goes from 0 down to −1400 because 2000
 * units of cards slide under a 600-unit view.
 */
using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;

namespace Solvane.Game.Tests.UI.MonoUtils;

public sealed class UIScrollRectCenteringTests
{
    /// <summary>A 600-wide view over ten 200-wide cards laid side by side from the view's left edge.</summary>
    private static (ScrollRect Scroll, UIScrollRectCentering Centering, List<RectTransform> Cards) Build(WidgetHarness ui)
    {
        var scrollObject = WidgetHarness.Box(ui.Root, "Scroll", 100, 100, 600, 300).SceneObject;
        var viewport = UiObjects.CreateChild(scrollObject, "Viewport");
        viewport.StretchToParent();
        viewport.SceneObject.AddComponent(new Image());
        viewport.SceneObject.AddComponent(new RectMask());
        var content = UiObjects.CreateChild(viewport.SceneObject, "Content");
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(2000, 0);
        var cards = new List<RectTransform>();
        for (var i = 0; i < 10; i++)
        {
            var card = WidgetHarness.Box(content.SceneObject, "Card", i * 200, 0, 200, 300);
            card.SceneObject.AddComponent(new Image());
            cards.Add(card);
        }

        // Inertia is off so that the scroll view adds no drift of its own to the positions the
        // tests compare.
        var scroll = scrollObject.AddComponent(new ScrollRect { Content = content, Viewport = viewport, Vertical = false, Inertia = false });
        var centering = scrollObject.AddComponent(new UIScrollRectCentering(ui.Tweens, scroll, ui.Ui));
        ui.RunFrame();
        return (scroll, centering, cards);
    }

    private static float CenterX(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so their mean X is the middle whatever the
        // pivot.
        return (corners[0].X + corners[2].X) / 2f;
    }

    [Fact]
    public void Centring_at_once_puts_the_card_in_the_middle_of_the_view()
    {
        using var ui = new WidgetHarness();
        var (scroll, centering, cards) = Build(ui);

        // A duration of 0 moves the content within the call, so no frame is run before the check.
        // Card 4 has its middle at 900, which puts the content at 300 − 900 = −600.
        centering.CenterOnIndex(4, 0f);

        Assert.Equal(CenterX(scroll.Viewport!), CenterX(cards[4]), 0.01f);
    }

    [Fact]
    public void The_first_and_last_cards_never_pull_an_edge_of_the_list_into_the_view()
    {
        using var ui = new WidgetHarness();
        var (scroll, centering, _) = Build(ui);

        // Centring card 0 would need 300 − 100 = +200, which is held at 0.
        centering.CenterOnIndex(0, 0f);
        Assert.Equal(0f, scroll.Content!.AnchoredPosition.X, 0.01f);

        // Card 9 would need 300 − 1900 = −1600, which is held at 600 − 2000 = −1400.
        centering.CenterOnIndex(9, 0f);
        Assert.Equal(-1400f, scroll.Content.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void A_timed_centring_eases_there_and_a_repeat_while_under_way_or_in_place_changes_nothing()
    {
        using var ui = new WidgetHarness();
        var (scroll, centering, cards) = Build(ui);

        centering.CenterOnIndex(5, 0.25f);
        ui.RunFrames(3);
        var underWay = scroll.Content!.AnchoredPosition;
        // The target for card 5 is 300 − 1100 = −800, so a value inside this range shows that the
        // move has begun.
        Assert.InRange(underWay.X, -800f, -0.01f);
        centering.CenterOnIndex(5, 0.25f);
        ui.RunFrames(30);

        Assert.Equal(CenterX(scroll.Viewport!), CenterX(cards[5]), 0.01f);
        // The card is already centred, so this call must not start a tween.
        centering.CenterOnIndex(5, 0.25f);
        Assert.False(ui.Tweens.IsTweening(scroll.Content));
    }

    [Fact]
    public void Inactive_cards_are_skipped_and_an_index_past_the_end_finds_nothing()
    {
        using var ui = new WidgetHarness();
        var (scroll, centering, cards) = Build(ui);
        // The index counts active cards only: with card 0 off, index 3 is cards[4], and the nine
        // left end at index 8.
        cards[0].SceneObject.SetActive(false);

        centering.CenterOnIndex(3, 0f);
        Assert.Equal(CenterX(scroll.Viewport!), CenterX(cards[4]), 0.01f);
        var before = scroll.Content!.AnchoredPosition;
        centering.CenterOnIndex(9, 0f);
        centering.CenterOnIndex(-1, 0f);
        Assert.Equal(before, scroll.Content.AnchoredPosition);
    }
}
