using System.Globalization;
using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Tools.Icons;
using Solvane.Tools.Imaging;

namespace Solvane.Tools.EmployeeCreator;

/// <summary>
/// Bakes the staff's skin pictures from layered source models. It sits next to a camera in the baker's scene; a
/// developer runs its operations (the skin-baker tool does). For one model it sorts the visible pieces into the
/// twelve body parts by the bones they hang from, then renders each part alone through the camera into a
/// transparent picture under the person's folder and side, where the game's skin loader reads it. The batch does
/// that for every model under "EmployeeContainer" and reports each.
/// </summary>
public sealed class EmployeeSkinPartsCameraRenderer : Component
{
    /// <summary>Where the game reads skin pictures from, relative to the repository.</summary>
    public const string ResourcesOutputRoot = "assets/employeeSkinAssets";

    public const string DefaultModelsRootName = "EmployeeContainer";

    private readonly IEngineLog _log;
    private readonly ITextureStore _textures;
    private readonly List<EmployeeSkinBatchRenderEntry> _batchRenderEntries = [];
    private readonly OrderedDictionary<string, List<SceneObject>?> _bodyParts = new(StringComparer.Ordinal);
    private SceneObject? _autoFillRoot;
    private OrderedDictionary<string, IReadOnlyList<string>> _bodyPartBoneNames = DefaultBodyPartBoneNames();
    private string _personName = "man1";
    private EmployeeSkinRenderSide _side = EmployeeSkinRenderSide.Front;
    private Camera? _renderCamera;
    private RenderTexture? _renderTexture;
    private float _spritePixelsPerUnit = 150f;
    private int _superSamplingScale = 4;
    private int _alphaBleedIterations = 8;
    private bool _convertLinearToGammaBeforePng = true;
    private SceneObject? _modelsRoot;
    private string? _selectedModelName;

    public EmployeeSkinPartsCameraRenderer(IEngineLog log, ITextureStore textures)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(textures);
        _log = log;
        _textures = textures;
        foreach (var part in _bodyPartBoneNames.Keys)
            _bodyParts.Add(part, null);
    }

    /// <summary>The model whose pieces are sorted.</summary>
    public SceneObject? AutoFillRoot { get => _autoFillRoot; set => _autoFillRoot = value; }

    /// <summary>Body part → the bones that belong to it, in settings order; a part's first bone is its joint.</summary>
    public OrderedDictionary<string, IReadOnlyList<string>> BodyPartBoneNames
    {
        get => _bodyPartBoneNames;
        set => _bodyPartBoneNames = value ?? throw new ArgumentNullException(nameof(value));
    }

    public string PersonName { get => _personName; set => _personName = value; }

    public EmployeeSkinRenderSide Side { get => _side; set => _side = value; }

    /// <summary>The camera that renders; the one on the same object when none is set.</summary>
    public Camera? RenderCamera { get => _renderCamera; set => _renderCamera = value; }

    /// <summary>The picture size; the camera's own target when none is set.</summary>
    public RenderTexture? RenderTexture { get => _renderTexture; set => _renderTexture = value; }

    /// <summary>Kept for the pictures' importer; nothing here reads it (the game's rig measures pictures in pixels).</summary>
    public float SpritePixelsPerUnit { get => _spritePixelsPerUnit; set => _spritePixelsPerUnit = value; }

    public int SuperSamplingScale { get => _superSamplingScale; set => _superSamplingScale = value; }

    public int AlphaBleedIterations { get => _alphaBleedIterations; set => _alphaBleedIterations = value; }

    public bool ConvertLinearToGammaBeforePng { get => _convertLinearToGammaBeforePng; set => _convertLinearToGammaBeforePng = value; }

    /// <summary>Body part → the scene objects that draw it, as the last sorting left them.</summary>
    public OrderedDictionary<string, List<SceneObject>?> BodyParts => _bodyParts;

    /// <summary>The container of the batch's models; the scene's root object "EmployeeContainer" when none is set.</summary>
    public SceneObject? ModelsRoot { get => _modelsRoot; set => _modelsRoot = value; }

    public List<EmployeeSkinBatchRenderEntry> BatchRenderEntries => _batchRenderEntries;

    /// <summary>The model a developer picked to render alone.</summary>
    public string? SelectedModelName { get => _selectedModelName; set => _selectedModelName = value; }

    /// <summary>The folder the person folders are made in.</summary>
    public string OutputRoot { get; set; } = ResourcesOutputRoot;

    /// <summary>The colour space the renderer blends in: ours blends stored colours as they are.</summary>
    public EmployeeSkinColorSpace RenderColorSpace { get; set; } = EmployeeSkinColorSpace.Gamma;

    /// <summary>
    /// Body part → the frame its picture is cut to around its joint bone. A part without a frame keeps the whole
    /// render size.
    /// </summary>
    public Dictionary<string, EmployeeSkinPartFrame> PartFrames { get; } = new(StringComparer.Ordinal);

    /// <summary>The twelve body parts and their bones, in the order the sorting tries them.</summary>
    public static OrderedDictionary<string, IReadOnlyList<string>> DefaultBodyPartBoneNames() => new(StringComparer.Ordinal)
    {
        ["body"] = ["Basin", "Torso", "Neck", "Clavicle.L", "Clavicle.R"],
        ["head"] = ["Head"],
        ["hand_left_down"] = ["Foraarm.L"],
        ["hand_left_up"] = ["Shoulder.L"],
        ["hand_left_wrist"] = ["Hand.L", "Fingers.L"],
        ["hand_right_down"] = ["Foraarm.R"],
        ["hand_right_up"] = ["Shoulder.R"],
        ["hand_right_wrist"] = ["Hand.R", "Fingers.R"],
        ["leg_left_down"] = ["Shin.L", "Foot.L"],
        ["leg_left_up"] = ["Hip.L"],
        ["leg_right_down"] = ["Shin.R", "Foot.R"],
        ["leg_right_up"] = ["Hip.R"],
    };

    /// <summary>Sorts every renderer of <see cref="AutoFillRoot"/> into the body part of the bone it hangs from.</summary>
    public void AutoFillBodyPartsFromBones()
    {
        if (_autoFillRoot is null)
        {
            _log.Error("Auto fill root is not assigned.");
            return;
        }

        var boneMap = BoneMap();
        var bones = ModelBones(_autoFillRoot, boneMap);
        var filled = new OrderedDictionary<string, List<SceneObject>?>(StringComparer.Ordinal);
        foreach (var part in _bodyPartBoneNames.Keys)
            filled.Add(part, []);

        var skipped = 0;
        foreach (var renderer in _autoFillRoot.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            var part = OwnOrAncestorPart(renderer.SceneObject, _autoFillRoot, boneMap) ?? NearestBonePart(renderer, bones);
            if (part is null)
            {
                skipped++;
                continue;
            }

            var list = filled[part]!;
            if (!list.Contains(renderer.SceneObject))
                list.Add(renderer.SceneObject);
        }

        _bodyParts.Clear();
        foreach (var (part, list) in filled)
            _bodyParts.Add(part, list);

        var message = new System.Text.StringBuilder(string.Format(CultureInfo.InvariantCulture,
            "Auto-filled body parts from bones in '{0}'. Skipped renderers: {1}.", _autoFillRoot.Name, skipped));
        foreach (var (part, list) in _bodyParts)
            message.Append(CultureInfo.InvariantCulture, $"\n{part}: {list?.Count ?? 0}");
        _log.Info(message.ToString());
    }

    /// <summary>Renders every sorted body part of the current model to "&lt;part&gt;.png" in the person's side folder.</summary>
    public void RenderEmployeeSkinParts() => TryRenderEmployeeSkinParts();

    /// <summary>Renders every enabled batch entry and reports each.</summary>
    public void RenderAllEmployeeSkins()
    {
        var root = ResolveModelsRoot(logMissing: true);
        if (root is null)
            return;
        var models = root.Children.ToList();
        SyncBatchRenderEntries(models);
        var report = RenderEntries(root, models, _batchRenderEntries.Where(e => e.Enabled).ToList());
        _log.Info(string.Format(CultureInfo.InvariantCulture, "Batch skin render finished, {0} entries:\n{1}", report.Count, string.Join("\n", report)));
    }

    /// <summary>Renders the batch entry of one model, even a disabled one.</summary>
    public void RenderSingleModel(string modelRootName)
    {
        if (string.IsNullOrWhiteSpace(modelRootName))
        {
            _log.Error("Model name is empty.");
            return;
        }

        var root = ResolveModelsRoot(logMissing: true);
        if (root is null)
            return;
        var models = root.Children.ToList();
        SyncBatchRenderEntries(models);
        var entry = _batchRenderEntries.FirstOrDefault(e => e.ModelRootName == modelRootName);
        if (entry is null)
        {
            _log.Error("No batch entry for model '" + modelRootName + "'.");
            return;
        }

        var report = RenderEntries(root, models, [entry]);
        _log.Info("Single skin render finished:\n" + string.Join("\n", report));
    }

    /// <summary>Empties the batch list and fills it again from the models.</summary>
    public void RebuildBatchRenderEntries()
    {
        var root = ResolveModelsRoot(logMissing: true);
        if (root is null)
            return;
        _batchRenderEntries.Clear();
        SyncBatchRenderEntries(root.Children.ToList());
        _log.Info(string.Format(CultureInfo.InvariantCulture, "Batch render entries rebuilt: {0}", _batchRenderEntries.Count));
    }

    /// <summary>The names of the models under the models root; empty when there is no root.</summary>
    public IReadOnlyList<string> GetSceneModelNames() =>
        ResolveModelsRoot(logMissing: false)?.Children.Select(m => m.Name).ToList() ?? [];

    private OrderedDictionary<string, string> BoneMap()
    {
        var map = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (part, names) in _bodyPartBoneNames)
        {
            foreach (var name in names)
            {
                var normalized = EmployeeSkinBoneNames.Normalize(name);
                if (normalized.Length > 0)
                    map.TryAdd(normalized, part);
            }
        }

        return map;
    }

    private static List<BodyPartBone> ModelBones(SceneObject root, OrderedDictionary<string, string> boneMap)
    {
        var bones = new List<BodyPartBone>();
        foreach (var transform in root.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            if (boneMap.TryGetValue(EmployeeSkinBoneNames.Normalize(transform.SceneObject.Name), out var part))
                bones.Add(new BodyPartBone(transform, part));
        }

        return bones;
    }

    private static string? OwnOrAncestorPart(SceneObject sceneObject, SceneObject root, OrderedDictionary<string, string> boneMap)
    {
        for (var o = sceneObject; o is not null; o = o.Parent)
        {
            if (boneMap.TryGetValue(EmployeeSkinBoneNames.Normalize(o.Name), out var part))
                return part;
            if (o == root)
                break;
        }

        return null;
    }

    private static string? NearestBonePart(Renderer renderer, List<BodyPartBone> bones)
    {
        var center = renderer.WorldBounds.Center;
        string? best = null;
        var bestDistance = float.MaxValue;
        foreach (var bone in bones)
        {
            var position = bone.Transform.Position;
            var distance = Vector2.DistanceSquared(center, new Vector2(position.X, position.Y));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = bone.BodyPart;
            }
        }

        return best;
    }

    private SceneObject? ResolveModelsRoot(bool logMissing)
    {
        var root = _modelsRoot ?? SceneObject.Scene?.RootObjects.FirstOrDefault(o => o.Name == DefaultModelsRootName && !o.IsDestroyed);
        if (root is null && logMissing)
            _log.Error("Models root not found: assign 'Models Root' or add a '" + DefaultModelsRootName + "' object to the scene.");
        return root;
    }

    private void SyncBatchRenderEntries(IReadOnlyList<SceneObject> models)
    {
        var listed = _batchRenderEntries.Select(e => e.ModelRootName).ToHashSet(StringComparer.Ordinal);
        var taken = _batchRenderEntries
            .Where(e => e.Enabled && !string.IsNullOrWhiteSpace(e.PersonName))
            .Select(e => Target(e.PersonName, e.Side))
            .ToHashSet(StringComparer.Ordinal);
        foreach (var model in models)
        {
            if (!listed.Add(model.Name))
                continue;
            var entry = new EmployeeSkinBatchRenderEntry { ModelRootName = model.Name };
            if (EmployeeSkinModelName.TryParse(model.Name, out var person, out var side))
            {
                entry.PersonName = person;
                entry.Side = side;
                if (!taken.Add(Target(person, side)))
                {
                    entry.Enabled = false;
                    _log.Warning($"Duplicate render target '{person}/{side}' for model '{model.Name}': entry disabled, resolve manually.");
                }
            }
            else
            {
                entry.Enabled = false;
                _log.Warning("Can't parse model name '" + model.Name + "': fill PersonName and Side manually, then enable the entry.");
            }

            _batchRenderEntries.Add(entry);
        }
    }

    private static string Target(string person, EmployeeSkinRenderSide side) => $"{person}/{side}";

    private List<string> RenderEntries(SceneObject root, IReadOnlyList<SceneObject> models, IReadOnlyList<EmployeeSkinBatchRenderEntry> entries)
    {
        var states = models.Select(m => (Model: m, Active: m.ActiveSelf)).ToList();
        var report = new List<string>();
        try
        {
            foreach (var entry in entries)
            {
                var name = entry.ModelRootName;
                if (string.IsNullOrWhiteSpace(entry.PersonName))
                {
                    report.Add("SKIP '" + name + "': PersonName is empty");
                    continue;
                }

                var model = models.FirstOrDefault(m => m.Name == name);
                if (model is null)
                {
                    report.Add("FAIL '" + name + "': model not found under '" + root.Name + "'");
                    continue;
                }

                foreach (var other in models)
                    other.SetActive(false);
                model.SetActive(true);
                _autoFillRoot = model;
                AutoFillBodyPartsFromBones();
                _personName = entry.PersonName;
                _side = entry.Side;
                var target = entry.PersonName + "/" + EmployeeSkinModelName.Folder(entry.Side);
                if (!TryRenderEmployeeSkinParts())
                {
                    report.Add("FAIL '" + name + "' -> " + target + ": not rendered, see the errors above");
                    continue;
                }

                var empty = _bodyParts.Where(p => p.Value is not { Count: > 0 }).Select(p => p.Key).ToList();
                report.Add(empty.Count == 0
                    ? "OK '" + name + "' -> " + target
                    : "WARN '" + name + "' -> " + target + ", empty parts: " + string.Join(", ", empty));
            }
        }
        finally
        {
            foreach (var (model, active) in states)
            {
                if (!model.IsDestroyed)
                    model.SetActive(active);
            }
        }

        return report;
    }

    /// <returns>False when the setup cannot work (each problem is logged as an error).</returns>
    private bool TryRenderEmployeeSkinParts()
    {
        if (string.IsNullOrWhiteSpace(_personName))
        {
            _log.Error("Person name is empty.");
            return false;
        }

        // The name becomes a folder: one plain name, never a path that leads elsewhere.
        if (!IsPlainFolderName(_personName))
        {
            _log.Error("Person name '" + _personName + "' is not a plain folder name.");
            return false;
        }

        var camera = _renderCamera ?? SceneObject.GetComponent<Camera>();
        if (camera is null)
        {
            _log.Error("Render camera is not assigned.");
            return false;
        }

        var size = _renderTexture ?? camera.TargetTexture;
        if (size is null)
        {
            _log.Error("Render texture is not assigned and render camera has no target texture.");
            return false;
        }

        if (_superSamplingScale < 1)
        {
            _log.Error(string.Format(CultureInfo.InvariantCulture, "Supersampling scale must be 1 or more, not {0}.", _superSamplingScale));
            return false;
        }

        var folder = Path.Combine(OutputRoot, _personName, EmployeeSkinModelName.Folder(_side));
        Directory.CreateDirectory(folder);

        var listed = _bodyParts.Values.Where(l => l is not null).SelectMany(l => l!).Distinct().ToList();
        var states = listed.Select(o => (Object: o, Active: o.ActiveSelf)).ToList();
        var previousTarget = camera.TargetTexture;
        var previousBackground = camera.BackgroundColor;
        try
        {
            foreach (var o in listed)
                o.SetActive(false);
            foreach (var (part, objects) in _bodyParts)
            {
                if (objects is not { Count: > 0 })
                {
                    _log.Warning("Body part '" + part + "' is not assigned.");
                    continue;
                }

                foreach (var o in objects)
                    o.SetActive(true);
                RenderPartToFile(camera, size.Width, size.Height, part, objects, Path.Combine(folder, part + ".png"));
                foreach (var o in objects)
                    o.SetActive(false);
            }
        }
        finally
        {
            // The renderer hands every pass back to the window itself, so the camera and the objects are all that
            // is left to put back.
            foreach (var (o, active) in states)
            {
                if (!o.IsDestroyed)
                    o.SetActive(active);
            }

            camera.TargetTexture = previousTarget;
            camera.BackgroundColor = previousBackground;
        }

        _log.Info("Employee skin parts rendered to: " + folder);
        return true;
    }

    private void RenderPartToFile(Camera camera, int width, int height, string part, List<SceneObject> objects, string path)
    {
        var scale = _superSamplingScale;
        RenderTexture? temporary = null;
        byte[] pixels;
        try
        {
            temporary = _textures.CreateRenderTexture("Skin part " + part, width * scale, height * scale);
            camera.TargetTexture = temporary;
            camera.BackgroundColor = new Color(0, 0, 0, 0);
            camera.RenderNow();
            pixels = _textures.ReadPixels(temporary);
        }
        finally
        {
            if (temporary is not null)
                _textures.Release(temporary);
        }

        // Render textures here are plain 8-bit textures, never sRGB.
        if (EmployeeSkinPixels.ShouldConvertLinearToGamma(_convertLinearToGammaBeforePng, RenderColorSpace, textureIsSrgb: false))
            EmployeeSkinPixels.LinearToGamma(pixels);
        if (scale >= 2)
            pixels = EmployeeSkinPixels.Downsample(pixels, width * scale, height * scale, width, height);

        if (PartFrames.TryGetValue(part, out var frame))
        {
            if (FindJoint(part, objects) is not { } joint)
            {
                _log.Error("Body part '" + part + "' has a frame but none of its bones is in the model: it is not written.");
                return;
            }

            var pixel = Vector2.Transform(new Vector2(joint.X, joint.Y), camera.WorldToTarget(width, height));
            var left = (int)MathF.Round(pixel.X) - frame.PivotX;
            var top = (int)MathF.Round(pixel.Y) - frame.PivotY;
            pixels = EmployeeSkinPixels.Crop(pixels, width, height, left, top, frame.Width, frame.Height);
            (width, height) = (frame.Width, frame.Height);
        }

        if (_alphaBleedIterations > 0)
            AlphaBleed.Apply(pixels, width, height, _alphaBleedIterations);
        File.WriteAllBytes(path, PngFile.Encode(width, height, pixels));
    }

    /// <summary>
    /// Where the part's joint is: the first of its bones, in settings order, in the sorted model, or else among the
    /// ancestors of the part's own objects.
    /// </summary>
    private Vector3? FindJoint(string part, List<SceneObject> objects)
    {
        var candidates = _autoFillRoot is not null
            ? _autoFillRoot.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.SceneObject).ToList()
            : objects.SelectMany(Ancestors).Distinct().ToList();
        foreach (var bone in _bodyPartBoneNames[part])
        {
            var name = EmployeeSkinBoneNames.Normalize(bone);
            var found = candidates.FirstOrDefault(o => EmployeeSkinBoneNames.Normalize(o.Name) == name)?.GetComponent<Transform>();
            if (found is not null)
                return found.Position;
        }

        return null;
    }

    private static IEnumerable<SceneObject> Ancestors(SceneObject sceneObject)
    {
        for (var o = sceneObject; o is not null; o = o.Parent)
            yield return o;
    }

    private static bool IsPlainFolderName(string name) =>
        name is not ("." or "..") && name.Trim() == name
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    /// <summary>A bone of the model and the body part it belongs to.</summary>
    public readonly record struct BodyPartBone(Transform Transform, string BodyPart);
}
