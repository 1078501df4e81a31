/*
 * Drives the tool that sorts a model's pieces into body parts and renders the parts to PNG files,
 * on a headless backend with small hand-built scenes. A test builds its scene through Load, sets
 * up the component made by Baker, calls one of its entry points, then checks the log, the files
 * and the state of the scene. Log texts are compared literally, so rewording a message in the tool
 * breaks tests here. Files go to a temp folder that is unique to the test.
 */
using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Tools.EmployeeCreator;

namespace Solvane.Game.Tests.Tools.EmployeeCreator;

public sealed class EmployeeSkinPartsCameraRendererTests : IDisposable
{
    /// <summary>
    /// Parses to person man_01_skin_light and side Front, which explains the folders and report
    /// lines expected below.
    /// </summary>
    private const string Model = "character1_man_body_light_front";

    private readonly string _output = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();
    private readonly HeadlessBackend _backend = new();
    private readonly GameLoop _loop;
    private readonly UiSystem _ui;
    private readonly SceneManager _scenes;

    public EmployeeSkinPartsCameraRendererTests()
    {
        _loop = new GameLoop(_log);
        _ui = new UiSystem(_loop, _backend.Window, _backend.Input);
        _scenes = new SceneManager(_loop);
    }

    public void Dispose()
    {
        // The UI was built on the backend's window and input, so it goes first.
        _ui.Dispose();
        _backend.Dispose();
        // Tests that expect a failure may never have created the folder.
        if (Directory.Exists(_output))
            Directory.Delete(_output, recursive: true);
    }

    private HeadlessTextureStore Textures => _backend.Textures;

    [Fact]
    public void Pieces_go_to_the_part_of_the_nearest_bone_above_them_or_else_of_the_bone_nearest_their_middle()
    {
        // The callback given to Load fills these in before Load returns, so the null placeholders
        // are not seen by the code after it.
        EmployeeSkinPartsCameraRenderer baker = null!;
        SceneObject model = null!;
        Load(scene =>
        {
            baker = Baker(scene);
            model = scene.CreateObject(Model);
            model.AddComponent(new Transform());
            var basin = Bone(model, "Basin", 0f, 30f);
            var hip = Bone(basin, "Hip.L", 20f, 0f);
            Bone(basin, "Hip.R", -20f, 0f);
            // The copy suffix here and the blanks in " Head " check that bone names are normalized
            // before they are looked up.
            var hand = Bone(basin, "Hand.L.001", 50f, -100f);
            Piece(hand, "Glove", 50f, -105f);
            var head = Bone(basin, " Head ", 0f, 120f);
            // An inactive piece must still be sorted.
            Piece(head, "Hat", 0f, 140f).SetActive(false);
            var shoulder = Bone(basin, "Shoulder.L", 45f, 100f);
            // The group is no bone, so the search has to go on past it to Shoulder.L.
            var group = shoulder.CreateChild("Sleeve Group");
            group.AddComponent(new Transform());
            var sleeve = Piece(group, "Sleeve", 48f, 80f);
            // A second renderer on the same object: Sleeve must still be listed once.
            sleeve.AddComponent(new MeshRenderer { Mesh = Square(48f, 70f) });

            // Hanging from no bone: a badge by the left hip, and a buckle just as near both hips (the first one wins).
            Piece(model, "Badge", 24f, -6f);
            Piece(model, "Buckle", 0f, -40f);
            Piece(hip, "Knee Pad", 20f, -60f);
        });
        baker.AutoFillRoot = model;

        baker.AutoFillBodyPartsFromBones();

        Assert.Equal(["Glove"], Names(baker, "hand_left_wrist"));
        Assert.Equal(["Hat"], Names(baker, "head"));
        Assert.Equal(["Sleeve"], Names(baker, "hand_left_up"));
        Assert.Equal(["Badge", "Buckle", "Knee Pad"], Names(baker, "leg_left_up").Order());
        Assert.Empty(baker.BodyParts["body"]!);
        // Compares the order of the parts too, which is also the order of the lines in the logged
        // summary.
        Assert.Equal(EmployeeSkinPartsCameraRenderer.DefaultBodyPartBoneNames().Keys, baker.BodyParts.Keys);
        var message = Assert.Single(_log.OfLevel(LogLevel.Info)).Message;
        Assert.StartsWith($"Auto-filled body parts from bones in '{Model}'. Skipped renderers: 0.\nbody: 0\nhead: 1\n", message);
        Assert.Contains("\nleg_left_up: 3", message);
    }

    [Fact]
    public void Without_a_root_sorting_says_so_and_without_bones_every_renderer_is_skipped_and_counted()
    {
        EmployeeSkinPartsCameraRenderer baker = null!;
        SceneObject prop = null!;
        Load(scene =>
        {
            baker = Baker(scene);
            // Neither the lamp nor its pieces carry a known bone name, so there is no bone above
            // them and none nearby to fall back on.
            prop = scene.CreateObject("Lamp");
            prop.AddComponent(new Transform());
            Piece(prop, "Shade", 0f, 0f);
            Piece(prop, "Foot", 0f, -10f);
        });

        baker.AutoFillBodyPartsFromBones();
        Assert.Equal("Auto fill root is not assigned.", Assert.Single(_log.OfLevel(LogLevel.Error)).Message);

        baker.AutoFillRoot = prop;
        baker.AutoFillBodyPartsFromBones();
        Assert.StartsWith("Auto-filled body parts from bones in 'Lamp'. Skipped renderers: 2.", Assert.Single(_log.OfLevel(LogLevel.Info)).Message);
        // The skipped pieces must not end up in some default part.
        Assert.All(baker.BodyParts.Values, list => Assert.Empty(list!));
    }

    [Fact]
    public void The_batch_renders_each_parsed_model_once_and_leaves_duplicates_and_strangers_disabled_for_a_developer()
    {
        EmployeeSkinPartsCameraRenderer baker = null!;
        SceneObject container = null!;
        Load(scene =>
        {
            baker = Baker(scene);
            container = scene.CreateObject(EmployeeSkinPartsCameraRenderer.DefaultModelsRootName);
            container.AddComponent(new Transform());
            Figure(container, Model);
            // "01" and "1" are the same number, so this model claims the same output folder as the
            // first one.
            Figure(container, "character01_man_body_light_front");
            Figure(container, "prop_lamp").SetActive(false);
        });

        baker.RenderAllEmployeeSkins();

        // The figures fill just two parts, so warnings about the others are expected and filtered
        // out here.
        Assert.Equal(
            [
                "Duplicate render target 'man_01_skin_light/Front' for model 'character01_man_body_light_front': entry disabled, resolve manually.",
                "Can't parse model name 'prop_lamp': fill PersonName and Side manually, then enable the entry.",
            ],
            _log.OfLevel(LogLevel.Warning).Select(w => w.Message).Where(m => !m.StartsWith("Body part", StringComparison.Ordinal)));
        Assert.Equal([true, false, false], baker.BatchRenderEntries.Select(e => e.Enabled));
        Assert.Equal(
            "Batch skin render finished, 1 entries:\nWARN '" + Model + "' -> man_01_skin_light/front, empty parts: "
            + "hand_left_down, hand_left_up, hand_left_wrist, hand_right_down, hand_right_up, hand_right_wrist, leg_left_down, leg_left_up, leg_right_down, leg_right_up",
            _log.OfLevel(LogLevel.Info)[^1].Message);
        // A part with no pieces gets no file, not an empty picture.
        Assert.Equal(["body.png", "head.png"], Written("man_01_skin_light", "front"));
        // Rendering may switch models on and off, but must leave them as it found them, including
        // the inactive lamp.
        Assert.Equal([true, true, false], container.Children.Select(c => c.ActiveSelf));

        // A developer names the stranger's folder and enables it: the next batch keeps that entry and renders it.
        var stranger = baker.BatchRenderEntries[2];
        (stranger.PersonName, stranger.Side, stranger.Enabled) = ("lamp", EmployeeSkinRenderSide.Back, true);
        _log.Clear();
        baker.RenderAllEmployeeSkins();
        // The duplicate and the stranger were reported when their entries were made; a second run
        // does not repeat it.
        Assert.DoesNotContain(_log.OfLevel(LogLevel.Warning), w => !w.Message.StartsWith("Body part", StringComparison.Ordinal));
        Assert.Equal(3, baker.BatchRenderEntries.Count);
        Assert.Contains("\nWARN 'prop_lamp' -> lamp/back, empty parts: ", _log.OfLevel(LogLevel.Info)[^1].Message);
        Assert.Equal(["body.png", "head.png"], Written("lamp", "back"));
        Assert.False(container.Children[2].ActiveSelf);

        // The duplicate stays out of the batch, but can be rendered alone.
        _log.Clear();
        // Asking for one model by name ignores its Enabled flag and does not change it.
        baker.RenderSingleModel("character01_man_body_light_front");
        Assert.StartsWith("Single skin render finished:\nWARN 'character01_man_body_light_front' -> man_01_skin_light/front", _log.OfLevel(LogLevel.Info)[^1].Message);
        Assert.False(baker.BatchRenderEntries[1].Enabled);
        // Rendering a model also makes it the root for sorting, and it stays set afterwards.
        Assert.Equal("character01_man_body_light_front", baker.AutoFillRoot!.Name);
    }

    [Fact]
    public void Entries_without_a_person_or_a_model_are_reported_and_a_missing_root_or_name_is_an_error()
    {
        EmployeeSkinPartsCameraRenderer baker = null!;
        Load(scene =>
        {
            baker = Baker(scene);
            var container = scene.CreateObject(EmployeeSkinPartsCameraRenderer.DefaultModelsRootName);
            container.AddComponent(new Transform());
            Figure(container, Model);
        });
        // The first entry names a person but has no model in the scene; the second has a blank
        // person.
        baker.BatchRenderEntries.Add(new EmployeeSkinBatchRenderEntry { ModelRootName = "character9_man_clothes_back", PersonName = "man_09_wear" });
        baker.BatchRenderEntries.Add(new EmployeeSkinBatchRenderEntry { ModelRootName = "anonymous", PersonName = " " });

        baker.RenderAllEmployeeSkins();

        var report = _log.OfLevel(LogLevel.Info)[^1].Message.Split('\n');
        // Entries added by hand keep their place, and the model found in the scene is appended
        // after them. "anonymous" has no model either, yet it is reported for its person, so that
        // check comes first.
        Assert.Equal("Batch skin render finished, 3 entries:", report[0]);
        Assert.Equal("FAIL 'character9_man_clothes_back': model not found under 'EmployeeContainer'", report[1]);
        Assert.Equal("SKIP 'anonymous': PersonName is empty", report[2]);
        Assert.StartsWith("WARN '" + Model + "'", report[3]);

        _log.Clear();
        baker.RenderSingleModel(" ");
        baker.RenderSingleModel("character7_woman_clothes_front");
        // Unlike a batch, a rebuild throws the list away, so the two entries added by hand are
        // gone and one is left.
        baker.RebuildBatchRenderEntries();
        Assert.Equal(["Model name is empty.", "No batch entry for model 'character7_woman_clothes_front'."], _log.OfLevel(LogLevel.Error).Select(e => e.Message));
        Assert.Equal("Batch render entries rebuilt: 1", _log.OfLevel(LogLevel.Info)[^1].Message);
        Assert.Equal([Model], baker.GetSceneModelNames());

        // Removed at once rather than at the end of a frame, so the calls below already find no
        // root.
        _scenes.GetScene("bake")!.Find(EmployeeSkinPartsCameraRenderer.DefaultModelsRootName)!.DestroyImmediate();
        _log.Clear();
        Assert.Empty(baker.GetSceneModelNames());
        baker.RenderAllEmployeeSkins();
        baker.RenderSingleModel(Model);
        baker.RebuildBatchRenderEntries();
        // One error for each of the three commands; asking for the model names just returned an
        // empty list.
        Assert.Equal(3, _log.OfLevel(LogLevel.Error).Count(e => e.Message == "Models root not found: assign 'Models Root' or add a 'EmployeeContainer' object to the scene."));
    }

    [Fact]
    public void Each_part_is_written_alone_at_its_frame_around_its_joint_and_a_part_without_a_frame_keeps_the_render_size()
    {
        EmployeeSkinPartsCameraRenderer baker = null!;
        SceneObject model = null!;
        Load(scene =>
        {
            baker = Baker(scene);
            // The parent is not the models root: rendering parts directly needs no batch
            // container.
            model = Figure(scene.CreateObject("Holder"), Model);
        });
        // The first two numbers are the width and height of the written picture. Body gets no
        // frame and so keeps the 64×48 of the render texture.
        baker.PartFrames["head"] = new EmployeeSkinPartFrame(20, 30, 10, 25);
        baker.SuperSamplingScale = 1;
        baker.AutoFillRoot = model;
        baker.AutoFillBodyPartsFromBones();
        (baker.PersonName, baker.Side) = ("man_01_skin_light", EmployeeSkinRenderSide.Back);

        baker.RenderEmployeeSkinParts();

        var folder = Path.Combine(_output, "man_01_skin_light", "back");
        Assert.Equal((20, 30), PngSize(Path.Combine(folder, "head.png")));
        Assert.Equal((64, 48), PngSize(Path.Combine(folder, "body.png")));
        // Twelve parts less the body and head that the figure fills.
        Assert.Equal(10, _log.OfLevel(LogLevel.Warning).Count(w => w.Message.StartsWith("Body part '", StringComparison.Ordinal) && w.Message.EndsWith("' is not assigned.", StringComparison.Ordinal)));
        Assert.Equal("Employee skin parts rendered to: " + folder, _log.OfLevel(LogLevel.Info)[^1].Message);
        // The camera's own texture is the one left; temporary ones made for rendering must have
        // been released.
        Assert.Single(Textures.LiveRenderTextures);
    }

    /// <summary>
    /// One thing is broken per case, and exactly one error is expected, so the other settings have
    /// to be valid.
    /// </summary>
    [Theory]
    [InlineData("person", "Person name is empty.")]
    [InlineData("folder", "Person name '../shared' is not a plain folder name.")]
    [InlineData("camera", "Render camera is not assigned.")]
    [InlineData("texture", "Render texture is not assigned and render camera has no target texture.")]
    [InlineData("scale", "Supersampling scale must be 1 or more, not 0.")]
    public void A_setup_that_cannot_work_is_an_error_and_writes_nothing(string fault, string error)
    {
        EmployeeSkinPartsCameraRenderer baker = null!;
        SceneObject model = null!;
        Load(scene =>
        {
            baker = Baker(scene, withCamera: fault != "camera", withTexture: fault != "texture");
            model = Figure(scene.CreateObject("Holder"), Model);
        });
        baker.AutoFillRoot = model;
        baker.AutoFillBodyPartsFromBones();
        // "../shared" would lead out of the output folder, so it must be refused before a path is
        // made from it.
        baker.PersonName = fault switch { "person" => "", "folder" => "../shared", _ => "man1" };
        if (fault == "scale")
            baker.SuperSamplingScale = 0;

        baker.RenderEmployeeSkinParts();

        Assert.Equal(error, Assert.Single(_log.OfLevel(LogLevel.Error)).Message);
        // The setup is checked before the folder is created or a piece is hidden, so a refused run
        // leaves no trace.
        Assert.False(Directory.Exists(_output));
        Assert.All(model.GetComponentsInChildren<Transform>(includeInactive: true), t => Assert.True(t.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_batch_entry_that_could_not_be_rendered_is_reported_as_failed()
    {
        EmployeeSkinPartsCameraRenderer baker = null!;
        Load(scene =>
        {
            baker = Baker(scene, withCamera: false);
            var container = scene.CreateObject(EmployeeSkinPartsCameraRenderer.DefaultModelsRootName);
            container.AddComponent(new Transform());
            Figure(container, Model);
        });

        baker.RenderAllEmployeeSkins();

        // The cause is logged once as an error, and the batch still runs to its summary, where the
        // entry counts as failed.
        Assert.Equal("Render camera is not assigned.", Assert.Single(_log.OfLevel(LogLevel.Error)).Message);
        Assert.EndsWith("\nFAIL '" + Model + "' -> man_01_skin_light/front: not rendered, see the errors above", _log.OfLevel(LogLevel.Info)[^1].Message);
    }

    [Fact]
    public void A_failing_read_back_leaves_the_objects_the_camera_and_the_textures_as_they_were()
    {
        // Wraps the real store, so textures are really created and released and just the read-back
        // fails.
        var textures = new FailingReads(Textures);
        EmployeeSkinPartsCameraRenderer baker = null!;
        SceneObject model = null!;
        Camera camera = null!;
        RenderTexture own = null!;
        Load(scene =>
        {
            var cameraObject = scene.CreateObject("Camera");
            cameraObject.AddComponent(new Transform());
            own = Textures.CreateRenderTexture("Frame", 64, 48);
            // A background colour set on purpose, so a camera left with the renderer's own setting
            // would be noticed.
            camera = cameraObject.AddComponent(new Camera { TargetTexture = own, BackgroundColor = new Color(10, 20, 30) });
            baker = cameraObject.AddComponent(new EmployeeSkinPartsCameraRenderer(_log, textures) { OutputRoot = _output });
            var container = scene.CreateObject(EmployeeSkinPartsCameraRenderer.DefaultModelsRootName);
            container.AddComponent(new Transform());
            model = Figure(container, Model);
            // An inactive second model shows that the active states are restored one by one, not
            // simply all switched on.
            Figure(container, "character2_man_body_black_front").SetActive(false);
        });
        var hat = model.Find("Basin/Torso/Head/Hat")!;
        // Hidden beforehand for the same reason: clean-up that activates each piece would wrongly
        // show the hat.
        hat.SetActive(false);

        // The exception reaches the caller instead of becoming a FAIL line, so the state below
        // must be restored while it passes through.
        Assert.Throws<IOException>(() => baker.RenderAllEmployeeSkins());

        Assert.False(hat.ActiveSelf);
        Assert.True(model.Find("Basin/Torso/Chest")!.ActiveSelf);
        Assert.Equal([true, false], model.Parent!.Children.Select(c => c.ActiveSelf));
        Assert.Same(own, camera.TargetTexture);
        Assert.Equal(new Color(10, 20, 30), camera.BackgroundColor);
        // Temporary render textures must be released on the failing path as well.
        Assert.Equal([own], Textures.LiveRenderTextures);
    }

    private void Load(Action<Scene> build)
    {
        _scenes.RegisterScene("bake", build);
        _scenes.LoadAdditive("bake");
        // Drops what was logged while loading, so tests can count messages from the tool alone.
        _log.Clear();
    }

    private EmployeeSkinPartsCameraRenderer Baker(Scene scene, bool withCamera = true, bool withTexture = true)
    {
        var cameraObject = scene.CreateObject("Camera");
        cameraObject.AddComponent(new Transform { LocalPosition = new Vector3(0f, 40f, 0f) });
        if (withCamera)
        {
            // The camera sits on the same object and is added before the renderer, which is not
            // handed one in any other way. It is disabled, so the tool has to work with a camera
            // that is switched off.
            cameraObject.AddComponent(new Camera
            {
                OrthographicSize = 24f,
                TargetTexture = withTexture ? Textures.CreateRenderTexture("Frame", 64, 48) : null,
            }).Enabled = false;
        }

        return cameraObject.AddComponent(new EmployeeSkinPartsCameraRenderer(_log, Textures) { OutputRoot = _output });
    }

    /// <summary>A figure of two parts: a body on the pelvis and a head with a hat on the neck.</summary>
    private static SceneObject Figure(SceneObject parent, string name)
    {
        var model = parent.CreateChild(name);
        model.AddComponent(new Transform());
        // The chest hangs from Torso, which counts as the body part; face and hat both belong to
        // the head. The remaining ten parts stay empty.
        var basin = Bone(model, "Basin", 0f, 0f);
        var torso = Bone(basin, "Torso", 0f, 20f);
        Piece(torso, "Chest", 0f, 20f);
        var head = Bone(torso, "Head", 0f, 50f);
        Piece(head, "Face", 0f, 55f);
        Piece(head, "Hat", 0f, 62f);
        return model;
    }

    private static SceneObject Bone(SceneObject parent, string name, float x, float y)
    {
        var bone = parent.CreateChild(name);
        var transform = bone.AddComponent(new Transform());
        // Position is in world space, so coordinates in the tests are absolute wherever the bone
        // hangs. It is set once the object has its parent, since a world position depends on it.
        transform.Position = new Vector3(x, y, 0f);
        return bone;
    }

    /// <summary>A 4×4 square around a world point.</summary>
    private static SceneObject Piece(SceneObject parent, string name, float x, float y)
    {
        var piece = parent.CreateChild(name);
        var transform = piece.AddComponent(new Transform());
        transform.Position = new Vector3(x, y, 0f);
        // The mesh is centred on the piece's own origin, so its middle is the point passed in,
        // which the nearest-bone cases rely on.
        piece.AddComponent(new MeshRenderer { Mesh = Square(0f, 0f) });
        return piece;
    }

    /// <summary>
    /// Four corners and two triangles sharing the diagonal from corner 0 to corner 2.
    /// </summary>
    private static WorldMesh Square(float x, float y) => new(
        [new(x - 2f, y - 2f), new(x + 2f, y - 2f), new(x + 2f, y + 2f), new(x - 2f, y + 2f)],
        [new Color(200, 100, 50), new Color(200, 100, 50), new Color(200, 100, 50), new Color(200, 100, 50)],
        [0, 1, 2, 0, 2, 3]);

    private static string[] Names(EmployeeSkinPartsCameraRenderer baker, string part) => baker.BodyParts[part]!.Select(o => o.Name).ToArray();

    /// <summary>
    /// Sorted because the order of GetFiles is not guaranteed. Throws if the folder was never
    /// written, which fails the test as well.
    /// </summary>
    private string[] Written(string person, string side) =>
        Directory.GetFiles(Path.Combine(_output, person, side)).Select(Path.GetFileName).Order().ToArray()!;

    private static (int Width, int Height) PngSize(string path)
    {
        // Decodes the whole picture, so a size check also verifies the checksums and pixel data.
        var picture = AssetDecoder.ReadPng(File.ReadAllBytes(path));
        return (picture.Width, picture.Height);
    }

    private sealed class FailingReads(ITextureStore inner) : ITextureStore
    {
        public TextureHandle Load(string assetPath) => inner.Load(assetPath);

        public RenderTexture CreateRenderTexture(string name, int width, int height) => inner.CreateRenderTexture(name, width, height);

        public void Release(RenderTexture texture) => inner.Release(texture);

        public TextureHandle CopyToTexture(RenderTexture source) => inner.CopyToTexture(source);

        /// <summary>
        /// Stands for a graphics device failing halfway, after the scene, camera and textures have
        /// been changed for rendering.
        /// </summary>
        public byte[] ReadPixels(RenderTexture source) => throw new IOException("device lost");

        public void Unload(TextureHandle texture) => inner.Unload(texture);
    }
}
