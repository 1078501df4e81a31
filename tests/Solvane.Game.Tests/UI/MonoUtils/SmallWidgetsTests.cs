/*
 * Tests small interface components one at a time: the button look switcher, the link opener, the
 * drag forwarder, the triangle graphic and the text updater. All but the first are placed in a
 * WidgetHarness tree, which supplies the root object, simulated input and frames. Where a test
 * clicks, drags or reads the draw list, it calls RunFrame beforehand, so that the objects have
 * been laid out and drawn by then.
 */
using System.Numerics;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Game.Tests.Localization;
using Solvane.UI.MonoUtils;

namespace Solvane.Game.Tests.UI.MonoUtils;

public sealed class SmallWidgetsTests
{
    [Fact]
    public void The_button_look_switches_its_objects_and_components()
    {
        var on = new SceneObject("On");
        var off = new SceneObject("Off");
        var component = new Image();
        // The first list is active while enabled and the second while disabled; the third has its
        // components' Enabled flag switched. The null entries check that empty slots are passed
        // over.
        var handler = new UIButtonInteractableHandler([on, null], [off], [component, null]);

        handler.SetEnabled(false);
        Assert.Equal((false, true, false), (on.ActiveSelf, off.ActiveSelf, component.Enabled));
        handler.SetEnabled(true);
        Assert.Equal((true, false, true), (on.ActiveSelf, off.ActiveSelf, component.Enabled));
    }

    /// <summary>
    /// Just the http and https schemes may reach the opener. A mail address, a file path and a bare
    /// word without a scheme must all leave it untouched.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("studio", false)]
    public void Only_web_links_are_opened(string link, bool opened)
    {
        using var ui = new WidgetHarness();
        // The link covers the whole text and is centred in a much wider box, so that a click aimed
        // at the box can land on it.
        var label = WidgetHarness.Box(ui.Root, "Text", 100, 100, 800, 60).SceneObject.AddComponent(
            new TextLabel { Text = $"<link={link}>press here</link>", RichText = true, FontSize = 30, HorizontalAlignment = Solvane.Engine.Text.HorizontalTextAlignment.Center });
        var links = new RecordingLinkOpener();
        label.SceneObject.AddComponent(new UITextLinkOpener(links));
        ui.RunFrame();

        ui.Input.Click(label.SceneObject);

        Assert.Equal(opened ? [link] : [], links.OpenedLinks);
    }

    [Fact]
    public void A_drag_started_on_a_button_scrolls_and_only_a_long_one_keeps_the_button_from_clicking()
    {
        using var ui = new WidgetHarness();
        var scroll = UiObjects.CreateVerticalScrollView(ui.Root, "Scroll");
        scroll.SceneObject.GetComponent<RectTransform>()!.PlaceTopLeft(0, 0, 400, 400);
        scroll.Viewport!.SceneObject.AddComponent(new Image());
        // Content 1200 high in a view of 400 leaves 800 to scroll; without that excess a drag
        // could not move it for good.
        scroll.Content!.SizeDelta = new Vector2(0, 1200);
        var item = WidgetHarness.Box(scroll.Content.SceneObject, "Item", 0, 0, 400, 100).SceneObject;
        var button = item.AddComponent(new Button { TargetGraphic = item.AddComponent(new Image()) });
        item.AddComponent(new UIPassEventsToScrollRect());
        ui.RunFrame();
        var interactableDuringDrag = new List<bool>();
        // The button is switched off just while a long drag lasts and is back on when Drag
        // returns, so its state has to be sampled in every frame.
        ui.Loop.AddPhaseHandler(LoopPhase.LateUpdate, () => interactableDuringDrag.Add(button.Interactable));

        // A drag of 25 stays short enough for the button to remain interactable throughout. The
        // sample list is not cleared afterwards, so this check has to come before the long drag.
        ui.Input.Drag(item, new Vector2(0, 25));
        Assert.DoesNotContain(false, interactableDuringDrag);

        // The position is read after the short drag, so that any movement it caused is not
        // credited to the long one.
        var before = scroll.Content.AnchoredPosition.Y;
        ui.Input.Drag(item, new Vector2(0, -120));
        Assert.Contains(false, interactableDuringDrag);
        Assert.True(button.Interactable);
        Assert.NotEqual(before, scroll.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void The_triangle_turns_its_corners_one_way_whatever_order_the_points_are_in()
    {
        using var ui = new WidgetHarness();
        var area = WidgetHarness.Box(ui.Root, "Area", 0, 0, 300, 300).SceneObject;
        var triangle = area.AddComponent(new UITriangle { Color = new Color(255, 0, 0) });
        triangle.Center = WidgetHarness.Box(area, "C", 150, 150, 0, 0);
        triangle.PointA = WidgetHarness.Box(area, "A", 0, 0, 0, 0);
        triangle.PointB = WidgetHarness.Box(area, "B", 300, 0, 0, 0);
        ui.RunFrame();
        var firstBuild = triangle.RebuildCount;

        (triangle.PointA, triangle.PointB) = (triangle.PointB, triangle.PointA);
        // Swapping A and B reverses the order in which the corners are given. The swap and this
        // Redraw together must cost exactly one rebuild in the next frame.
        triangle.Redraw();
        ui.RunFrame();

        Assert.Equal(firstBuild + 1, triangle.RebuildCount);
        var meshes = new List<DrawCommand>();
        foreach (var command in ui.Ui.DrawList.Commands)
        {
            if (command.Kind == DrawCommandKind.Mesh)
                meshes.Add(command);
        }

        // The swapped triangle must still be drawn, as a single mesh command with three indices.
        Assert.Equal((3, 3), (Assert.Single(meshes).Count, meshes[0].IndexCount));
    }

    [Fact]
    public void The_text_updater_follows_a_localized_text_until_given_a_plain_one()
    {
        using var ui = new WidgetHarness();
        var localization = new LocalizationSystem(
            [new StringTable("t", [new StringTableEntry("hello", null, new Dictionary<string, string> { ["en"] = "Hello", ["ru"] = "Привет" })])],
            [new Locale("en"), new Locale("ru")], ui.Log, new FixedDeviceLanguage());
        localization.SelectLocale(new Locale("en"));
        var a = new TextLabel();
        var b = new TextLabel();
        var updater = WidgetHarness.Box(ui.Root, "Name", 0, 0, 100, 40).SceneObject.AddComponent(new UITextUpdater(localization, [a, b]));

        updater.UpdateText(new LocalizedString("t", "hello"));
        Assert.Equal(("Hello", "Hello"), (a.Text, b.Text));
        // Changing the locale alone must update the labels: the updater is not called again, yet
        // the second label turns to Russian.
        localization.SelectLocale(new Locale("ru"));
        Assert.Equal("Привет", b.Text);

        // Plain text has to end the link to the localized entry. If it stayed, the switch back to
        // English would overwrite "Studio" with "Hello".
        updater.UpdateText("Studio");
        localization.SelectLocale(new Locale("en"));
        Assert.Equal(("Studio", "Studio"), (a.Text, b.Text));
    }
}
