/*
 * Keeps three things in step: the screen settings file, the list of templates made in code, and
 * the template classes in the assembly. The first test compares settings and list in both
 * directions, the second compares list and classes by reflection. A new template therefore needs
 * both a place in the list and a screen that uses it.
 */
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.Screens;

namespace Solvane.Game.Tests.UI.Screens;

public sealed class ScreenTemplatesTests
{
    private static IReadOnlyList<ScreenTemplate> Templates() => ScreenTemplates.Create(new UiResources(new TweenRunner(new GameLoop(new MemoryLog())), null));

    [Fact]
    public void Every_screen_of_screens_json_has_a_template_and_every_template_serves_one()
    {
        var registry = new TemplateRegistry();
        ScreenTemplates.RegisterAll(registry, new UiResources(new TweenRunner(new GameLoop(new MemoryLog())), null));
        var paths = Templates().Select(t => t.ResourcePath).ToList();

        var screens = ScreenSystemSettings.Load(TestGameHost.GameAssetsDirectory, registry).Screens;

        Assert.All(screens, screen => Assert.Contains(screen.Template, paths));
        Assert.All(paths, path => Assert.Contains(screens, screen => screen.Template == path));
        // Two templates with the same path would pass both checks above, so duplicates are ruled
        // out separately.
        Assert.Equal(paths.Count, paths.Distinct().Count());
    }

    [Fact]
    public void Every_template_class_of_the_game_is_in_the_one_list()
    {
        var listed = Templates().Select(t => t.GetType()).ToHashSet();
        // Takes concrete classes at any depth below ScreenTemplate, but only from the assembly
        // that declares it.
        var classes = typeof(ScreenTemplate).Assembly.GetTypes().Where(t => !t.IsAbstract && t.IsSubclassOf(typeof(ScreenTemplate))).ToList();

        // Assert.All passes on an empty list, so an empty search result has to fail here.
        Assert.NotEmpty(classes);
        Assert.All(classes, type => Assert.Contains(type, listed));
    }
}
