/*
 * Drives the character viewer headlessly over the game's real assets and checks what it shows: who
 * stands where, which clip plays, and how the skin and clothes buttons change them. The
 * constructor starts the viewer and runs one frame, so each test begins from a built scene. Clicks
 * go through the UI input helper, which is given the viewer's host to run frames with, and the
 * results are then read from the scene controller. The last test builds a second viewer over a
 * cut-down assets folder of its own.
 */
using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.Scenes.Characters;
using Solvane.Testing;
using Solvane.UI.Components.Characters;

namespace Solvane.Game.Tests.Scenes.Characters;

public sealed class CharactersApplicationTests : IDisposable
{
    private readonly MemoryLog _log = new();
    private readonly HeadlessBackend _backend = new(assetsDirectory: TestGameHost.GameAssetsDirectory);
    private readonly CharactersApplication _viewer;
    private readonly UiTestInput _input;

    public CharactersApplicationTests()
    {
        // The viewer gets the same assets folder as the backend, and a fixed seed so that its
        // random choices can repeat from run to run.
        _viewer = new CharactersApplication(_backend, _log, TestGameHost.GameAssetsDirectory, seed: 5);
        _viewer.Start();
        _input = new UiTestInput(_viewer.Ui, _backend.Input, () => _viewer.Host.RunFrame());
        _viewer.Host.RunFrame();
    }

    public void Dispose() => _viewer.Dispose();

    private AllAnimationsTestSceneController Controller => _viewer.Controller!;

    private SceneObject Buttons => Controller.SceneObject.Find(AllAnimationsTestSceneController.CanvasName)!;

    [Fact]
    public void Every_animation_stands_in_its_column_from_the_front_and_from_behind_but_the_chair_which_has_no_front_clip()
    {
        var slots = Controller.Slots;
        // Eight columns with a front and a back each would make 16 slots; the chair has no front,
        // which leaves 15.
        Assert.Equal(15, slots.Count);
        for (var column = 0; column < AllAnimationsTestSceneController.Columns.Count; column++)
        {
            var (animation, _) = AllAnimationsTestSceneController.Columns[column];
            var inColumn = slots.Where(s => s.Animation == animation).ToList();
            // The order matters too: a column's front slot comes before its back one.
            Assert.Equal(animation == EmployeeAnimation.SitIdleChair ? [false] : [true, false], inColumn.Select(s => s.Container.IsFront));
            foreach (var slot in inColumn)
            {
                var transform = slot.Container.SceneObject.GetComponent<Transform>()!;
                // Subtracting 3.5 centres the eight columns on zero, 8 units apart: column 0
                // stands at x = -28 and column 7 at x = 28. Fronts share the row at y = 1.5 and
                // backs the row at y = -9.5.
                Assert.Equal(new Vector3((column - 3.5f) * 8f, slot.Container.IsFront ? 1.5f : -9.5f, 0f), transform.LocalPosition);
                Assert.Equal(new Vector3(-10f, 10f, 1f), transform.LocalScale);
                Assert.EndsWith($" [{animation}]", slot.Container.SceneObject.Name);
                Assert.StartsWith(AllAnimationsTestSceneController.IsSitting(animation) ? "Sitting" : "Standing", slot.Container.SceneObject.Name);
                Assert.Equal(EmployeeAnimator.AnimationNames[animation], slot.Employee!.Animator.Animator.CurrentClip!.Name);
            }
        }

        // The missing front clip leaves no slot, so the label alone marks its place, with a second
        // line saying there is no clip.
        var noClip = Assert.Single(Controller.WorldLabels, l => l.Label.Text.StartsWith("sit_idle_chair (front)", StringComparison.Ordinal));
        Assert.Equal("sit_idle_chair (front)\nнет клипа", noClip.Label.Text);
        // The x of 12 is that of column 5, (5 - 3.5) * 8, and the label floats 9.5 above the y =
        // 1.5 where a front character would stand.
        Assert.Equal(new Vector2(1.5f * 8f, 1.5f + 9.5f), noClip.WorldPoint);
        Assert.Contains(Controller.WorldLabels, l => l.Label.Text == "sit_idle_chair (back)");
        Assert.Equal("Скин: man_01_skin_light      Одежда: man_01_wear", Controller.LookLabel!.Text);
        Assert.Empty(_log.OfLevel(LogLevel.Error));
        Assert.Empty(_log.OfLevel(LogLevel.Exception));
    }

    [Fact]
    public void The_buttons_step_through_the_skins_and_clothes_replacing_the_characters_only_when_the_gender_changes()
    {
        var skins = Controller.SkinIds;
        Assert.Equal(8, skins.Count);
        // Kept from before the first click, to prove later that these very characters were
        // destroyed and not dressed again.
        var first = Characters();

        // Back from the first skin is the last, a woman's: everyone is made again on the skirt body, in her clothes.
        _input.Click(Buttons, "Button < Скин");
        Assert.Equal(skins[^1], Controller.CurrentSkinId);
        Assert.Equal("woman_01_wear", Controller.CurrentWearId);
        var women = Characters();
        // Zip pairs the characters slot by slot, so each place must hold a new object.
        Assert.All(women.Zip(first), p => Assert.NotSame(p.First, p.Second));
        Assert.All(first, c => Assert.True(c.SceneObject.IsDestroyed));
        Assert.All(women, c => Assert.StartsWith("EmployeeSkirt", c.SceneObject.Name));
        Assert.All(women, c => Assert.Equal(
            $"employeeSkinAssets/{skins[^1]}/{Side(c)}/head", c.SkinHandler.SkinSprites[EmployeeBoneType.Head].Sprite!.Name));

        // Other clothes of the same gender, or another woman's skin, only dress them again.
        _input.Click(Buttons, "Button Одежда >");
        Assert.Equal("woman_02_wear", Controller.CurrentWearId);
        _input.Click(Buttons, "Button < Скин");
        Assert.Equal(skins[^2], Controller.CurrentSkinId);
        Assert.Equal("woman_02_wear", Controller.CurrentWearId);
        // Equal to the list taken before these two clicks: a change within one gender keeps the
        // characters and only swaps their sprites.
        Assert.Equal(women, Characters());
        Assert.All(women, c => Assert.Equal(
            $"employeeSkinAssets/woman_02_wear/{Side(c)}/body", c.SkinHandler.WearSprites[EmployeeBoneType.Body].Sprite!.Name));
        Assert.Equal($"Скин: {skins[^2]}      Одежда: woman_02_wear", Controller.LookLabel!.Text);

        // From woman_02_wear the first click reaches woman_01_wear and the second wraps round to
        // woman_04_wear, staying within the women's clothes.
        _input.Click(Buttons, "Button < Одежда");
        _input.Click(Buttons, "Button < Одежда");
        Assert.Equal("woman_04_wear", Controller.CurrentWearId);

        // Forward past the last skin is the first again: a man, so the men come back, in the first men's clothes.
        _input.Click(Buttons, "Button Скин >");
        // The skin stood at the last but one, so the first click reaches the last and this one
        // wraps to index 0.
        _input.Click(Buttons, "Button Скин >");
        Assert.Equal(skins[0], Controller.CurrentSkinId);
        Assert.Equal("man_01_wear", Controller.CurrentWearId);
        Assert.All(Characters(), c => Assert.StartsWith("EmployeeDefault", c.SceneObject.Name));
        Assert.Equal(EmployeeGender.Male, Controller.CurrentGender());
    }

    [Fact]
    public void Without_the_employees_settings_the_viewer_says_so_and_shows_nobody()
    {
        // A folder with a fresh GUID name keeps this run apart from others that use the same temp
        // directory.
        var assets = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(assets, "settings"));
        // The settings folder stays empty while skins and animations link to the real assets, so
        // the missing settings are what the viewer trips over. Creating the links needs a system
        // and an account that allow symbolic links.
        foreach (var folder in new[] { "employeeSkinAssets", "animations" })
            Directory.CreateSymbolicLink(Path.Combine(assets, folder), Path.Combine(TestGameHost.GameAssetsDirectory, folder));
        var log = new MemoryLog();
        try
        {
            // Declared inside the try, so the viewer is disposed before the finally block deletes
            // the folder it reads from.
            using var viewer = new CharactersApplication(new HeadlessBackend(assetsDirectory: assets), log, assets);
            viewer.Start();
            viewer.Host.RunFrame();

            Assert.Empty(viewer.Controller!.Slots);
            Assert.Equal("[AllAnimationsTestScene] EmployeesSkinsConfig not found", Assert.Single(log.OfLevel(LogLevel.Error)).Message);
        }
        finally
        {
            // A recursive delete removes the symbolic links themselves and does not follow them,
            // so the game's assets stay in place.
            Directory.Delete(assets, recursive: true);
        }
    }

    /// <summary>
    /// ToList takes a snapshot. A lazy query would read the slots again at each use, and a list
    /// kept from before a click could then show the characters made after it.
    /// </summary>
    private List<Employee> Characters() => Controller.Slots.Select(s => s.Employee!).ToList();

    /// <summary>
    /// Gives the side as the sprite paths spell it, from the ending of the object's name: one that
    /// ends in "Front" yields "front", any other "back".
    /// </summary>
    private static string Side(Employee employee) => employee.SceneObject.Name.EndsWith("Front", StringComparison.Ordinal) ? "front" : "back";
}
