using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees.Skins;

namespace Solvane.UI.Components.Characters;

/// <summary>
/// The skin pictures as sprites, by resource path ("employeeSkinAssets/man_01_wear/front/body"; the file is that path
/// plus ".png" under the assets). Each sprite turns about its part's pivot, measures one unit per picture pixel (the
/// rig scales its pose node to world size) and is made once. A path that names no picture gives no sprite and is
/// reported once, so a look with a missing picture shows the rest of the figure.
/// </summary>
public sealed class EmployeeSkinSprites
{
    private readonly ITextureStore _textures;
    private readonly IEngineLog _log;
    private readonly string _assetsDirectory;
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

    public EmployeeSkinSprites(ITextureStore textures, IEngineLog log, string assetsDirectory, EmployeeRigDescription rig)
    {
        ArgumentNullException.ThrowIfNull(textures);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(assetsDirectory);
        ArgumentNullException.ThrowIfNull(rig);
        _textures = textures;
        _log = log;
        _assetsDirectory = assetsDirectory;
        Rig = rig;
    }

    /// <summary>The game's pictures, with the rig described beside them.</summary>
    public static EmployeeSkinSprites FromAssets(ITextureStore textures, IEngineLog log, string assetsDirectory) =>
        new(textures, log, assetsDirectory, EmployeeRigDescription.Load(Path.Combine(assetsDirectory, EmployeeSkinResourcesSpritePathConfig.ResourcesRoot)));

    /// <summary>The rig the pictures were drawn for.</summary>
    public EmployeeRigDescription Rig { get; }

    /// <summary>The sprite at a resource path, or null when there is no such picture.</summary>
    public Sprite? Load(string resourcePath)
    {
        ArgumentNullException.ThrowIfNull(resourcePath);
        if (_sprites.TryGetValue(resourcePath, out var known))
            return known;
        var sprite = Make(resourcePath);
        _sprites.Add(resourcePath, sprite);
        return sprite;
    }

    /// <summary>
    /// Lets the pictures of sprites about to be loaded decode side by side on other threads; what is already made, or
    /// names no picture, is left to <see cref="Load"/>.
    /// </summary>
    public void Prefetch(IEnumerable<string> resourcePaths)
    {
        ArgumentNullException.ThrowIfNull(resourcePaths);
        var assets = new List<string>();
        foreach (var resourcePath in resourcePaths)
        {
            if (!_sprites.ContainsKey(resourcePath) && AssetOf(resourcePath) is { } asset)
                assets.Add(asset);
        }

        if (assets.Count > 0)
            _textures.Prefetch(assets);
    }

    /// <summary>The picture's asset path, or null when the path leads outside the assets or to no file.</summary>
    private string? AssetOf(string resourcePath)
    {
        var asset = resourcePath + ".png";
        var file = Path.GetFullPath(Path.Combine(_assetsDirectory, asset));
        return IsUnder(file, Path.GetFullPath(_assetsDirectory)) && File.Exists(file) ? asset : null;
    }

    private Sprite? Make(string resourcePath)
    {
        if (AssetOf(resourcePath) is not { } asset)
        {
            _log.Warning($"No skin picture at '{resourcePath}': that part is drawn empty.");
            return null;
        }

        TextureHandle texture;
        try
        {
            texture = _textures.Load(asset);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or InvalidOperationException)
        {
            _log.Warning($"The skin picture '{resourcePath}' cannot be used ({e.Message}): that part is drawn empty.");
            return null;
        }

        // Pictures the rig does not know turn about their middle.
        var part = Rig.FindPicture(Path.GetFileName(resourcePath));
        return new Sprite(resourcePath, texture, new UiRect(0f, 0f, texture.Width, texture.Height), pixelsPerUnit: 1f, pivot: part?.SpritePivot);
    }

    // Looks come from the game's own settings, but a path must still never reach outside the assets.
    private static bool IsUnder(string file, string folder) =>
        file.StartsWith(folder.EndsWith(Path.DirectorySeparatorChar) ? folder : folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
