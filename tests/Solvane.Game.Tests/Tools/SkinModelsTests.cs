/*
 * Checks that the source models built for the skin baker carry names it can parse, that their
 * pieces sort into the right body parts and lie where they were painted, and that the committed
 * rig description is current. The model tests open a SkinBakerSession on the backend, log and
 * output folder held in the fields, then inspect its scene and baker. xUnit creates a new instance
 * for each test, so these fields are not shared between tests, and Dispose cleans up after each
 * one.
 */
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Tools.EmployeeCreator;
using Solvane.Tools.Skins;

namespace Solvane.Game.Tests.Tools;

public sealed class SkinModelsTests : IDisposable
{
    private static readonly string Committed = Path.Combine(TestGameHost.GameAssetsDirectory, "employeeSkinAssets");

    /// <summary>
    /// Only a path is made here; the folder may never come into being, which is why Dispose checks
    /// for it before deleting.
    /// </summary>
    private readonly string _output = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();
    private readonly HeadlessBackend _backend = new();

    public void Dispose()
    {
        // The sessions are disposed by their using declarations when a test method ends, so the
        // backend they were given outlives them.
        _backend.Dispose();
        if (Directory.Exists(_output))
            Directory.Delete(_output, recursive: true);
    }

    [Fact]
    public void Every_source_model_is_named_for_its_folder_and_its_bones_sort_each_piece_into_the_part_it_was_painted_for()
    {
        using var session = new SkinBakerSession(_backend, _log, _output);
        var baker = session.Baker;
        var names = baker.GetSceneModelNames();
        var folders = LookCatalog.Skins.Select(s => s.Id).Concat(LookCatalog.Wears.Select(w => w.Id)).ToList();
        // Every skin and wear has two models, one for each side.
        Assert.Equal(folders.Count * 2, names.Count);

        var targets = new HashSet<string>();
        foreach (var model in session.Scene.Find(EmployeeSkinPartsCameraRenderer.DefaultModelsRootName)!.Children)
        {
            Assert.True(EmployeeSkinModelName.TryParse(model.Name, out var person, out var side), model.Name);
            Assert.Contains(person, folders);
            // Add returns false for a pair already seen, so two models with the same person and
            // side fail here.
            Assert.True(targets.Add($"{person}/{side}"), $"{model.Name} bakes over another model");

            baker.AutoFillRoot = model;
            // The log is shared by all models in the loop. Clearing it leaves only the entry from
            // the next fill, which Assert.Single relies on.
            _log.Clear();
            baker.AutoFillBodyPartsFromBones();
            Assert.Contains("Skipped renderers: 0.", Assert.Single(_log.Entries).Message);
            foreach (var (part, objects) in baker.BodyParts)
            {
                // Pieces are named after the part they were painted for; the bones must agree.
                Assert.All(objects!, o => Assert.StartsWith(part + " ", o.Name));
            }

            // The parts the baker filled must be exactly those the painter paints for this side.
            // Parts with a null or empty list are dropped, and both lists are sorted, so order
            // does not matter.
            var catalogued = SkinCatalogWriter.PaintedParts(PainterOf(person, side == EmployeeSkinRenderSide.Front)).Select(SkinRig.FileName);
            Assert.Equal(catalogued.Order(), baker.BodyParts.Where(p => p.Value is { Count: > 0 }).Select(p => p.Key).Order());
        }
    }

    [Fact]
    public void The_committed_rig_description_is_what_the_source_models_give()
    {
        Assert.Equal(File.ReadAllText(Path.Combine(Committed, SkinCatalogWriter.FileName)), SkinCatalogWriter.Write());
    }

    [Fact]
    public void A_piece_is_meshed_where_its_painter_drew_it_and_clothes_cover_the_skin_layer_of_the_same_body()
    {
        var skin = LookCatalog.Skins[0];
        var wear = LookCatalog.Wears[0];
        // The callback fills the scene with just these two models. The skin is built first, so it
        // is models[0] below and the wear is models[1].
        using var session = new SkinBakerSession(_backend, _log, _output, container =>
        {
            SkinModels.Build(container, skin.ModelName(true), skin.Gender, true, part => SkinPainter.Paint(skin, part, true));
            SkinModels.Build(container, wear.ModelName(true), wear.Gender, true, part => WearPainter.Paint(wear, part, true));
        });
        var models = session.Scene.Find(EmployeeSkinPartsCameraRenderer.DefaultModelsRootName)!.Children;

        // The body hangs from three bones but lies as painted around the pelvis: from the neck's top (y up) down to
        // the hips, the widest outline at the shoulders.
        var torso = Bounds(models[0], "body");
        Assert.InRange(torso.Center.X, -0.5f, 0.5f);
        Assert.InRange(torso.Width, 110f, 130f);
        Assert.InRange(torso.YMax, 135f, 150f);
        Assert.InRange(torso.Y, -30f, -15f);

        // The jacket grows from the same outline, so it reaches a little beyond the bare torso.
        var jacket = Bounds(models[1], "body");
        // One unit of slack is allowed on either side, so the jacket may fall just short of the
        // torso's outline but not clearly inside it.
        Assert.True(jacket.X < torso.X + 1f && jacket.XMax > torso.XMax - 1f, $"jacket {jacket} vs torso {torso}");

        // A front view has the character's left arm on the right of the screen.
        Assert.True(Bounds(models[0], "hand_left_up").Center.X > 20f);
        Assert.True(Bounds(models[0], "hand_right_up").Center.X < -20f);
    }

    /// <summary>
    /// Joins the world boxes of all pieces of one part, inactive ones included. Piece names are the
    /// part name, a space and more text, so the space in the prefix keeps a part from matching a
    /// longer name that begins the same way.
    /// </summary>
    private static UiRect Bounds(SceneObject model, string part)
    {
        var boxes = model.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.SceneObject.Name.StartsWith(part + " ", StringComparison.Ordinal))
            .Select(r => r.WorldBounds)
            .ToList();
        Assert.NotEmpty(boxes);
        return UiRect.FromMinMax(boxes.Min(b => b.X), boxes.Min(b => b.Y), boxes.Max(b => b.XMax), boxes.Max(b => b.YMax));
    }

    /// <summary>
    /// Skins are searched first, then wears. Single throws for an id found in neither, so an
    /// unknown person fails the test instead of giving an empty painting.
    /// </summary>
    private static Func<BodyPart, PartPainting> PainterOf(string person, bool front)
    {
        if (LookCatalog.Skins.FirstOrDefault(s => s.Id == person) is { } skin)
            return part => SkinPainter.Paint(skin, part, front);
        var wear = LookCatalog.Wears.Single(w => w.Id == person);
        return part => WearPainter.Paint(wear, part, front);
    }
}
