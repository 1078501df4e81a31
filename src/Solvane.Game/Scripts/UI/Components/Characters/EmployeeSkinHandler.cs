using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees.Skins;

namespace Solvane.UI.Components.Characters;

/// <summary>
/// Dresses a rig: each bone has a sprite for the skin layer and one for the wear layer, filled from a look's layers
/// with the pictures of the rig's side.
/// </summary>
public sealed class EmployeeSkinHandler : Component
{
    public const string FRONT_PATH = "front";
    public const string BACK_PATH = "back";

    private readonly Dictionary<EmployeeBoneType, SpriteRenderer> _skinSprites;
    private readonly Dictionary<EmployeeBoneType, SpriteRenderer> _wearSprites;
    private readonly EmployeeSkinSprites _sprites;

    public EmployeeSkinHandler(
        IReadOnlyDictionary<EmployeeBoneType, SpriteRenderer> skinSprites,
        IReadOnlyDictionary<EmployeeBoneType, SpriteRenderer> wearSprites,
        EmployeeSkinSprites sprites)
    {
        ArgumentNullException.ThrowIfNull(skinSprites);
        ArgumentNullException.ThrowIfNull(wearSprites);
        ArgumentNullException.ThrowIfNull(sprites);
        _skinSprites = new Dictionary<EmployeeBoneType, SpriteRenderer>(skinSprites);
        _wearSprites = new Dictionary<EmployeeBoneType, SpriteRenderer>(wearSprites);
        _sprites = sprites;
    }

    public IReadOnlyDictionary<EmployeeBoneType, SpriteRenderer> SkinSprites => _skinSprites;

    public IReadOnlyDictionary<EmployeeBoneType, SpriteRenderer> WearSprites => _wearSprites;

    /// <summary>Puts on a look for one side; a missing look or layer leaves that layer bare.</summary>
    public void ApplyConfig(EmployeeSkinLayersConfig? config, bool isFront)
    {
        var side = isFront ? FRONT_PATH : BACK_PATH;
        _sprites.Prefetch([.. PathsOf(config?.Skin, _skinSprites, side), .. PathsOf(config?.Wear, _wearSprites, side)]);
        ApplyLayer(config?.Skin, _skinSprites, side, _sprites);
        ApplyLayer(config?.Wear, _wearSprites, side, _sprites);
    }

    /// <summary>
    /// Sets every renderer of the map to its bone's picture in the layer, or to nothing when the layer has no
    /// picture for that bone, so nothing of an earlier look stays behind.
    /// </summary>
    private static IEnumerable<string> PathsOf(EmployeeSkinConfig? layer, IReadOnlyDictionary<EmployeeBoneType, SpriteRenderer>? renderers, string side)
    {
        if (renderers is null)
            yield break;
        foreach (var bone in renderers.Keys)
        {
            if (PathOf(layer, bone, side) is { } path)
                yield return path;
        }
    }

    private static string? PathOf(EmployeeSkinConfig? layer, EmployeeBoneType bone, string side) =>
        layer?.ResourcesSpriteConfig is { } paths && paths.TryGetValue(bone, out var path) && path is not null ? path.GetResourcePath(side) : null;

    public static void ApplyLayer(
        EmployeeSkinConfig? layer,
        IReadOnlyDictionary<EmployeeBoneType, SpriteRenderer>? renderers,
        string side,
        EmployeeSkinSprites sprites)
    {
        ArgumentNullException.ThrowIfNull(side);
        ArgumentNullException.ThrowIfNull(sprites);
        if (renderers is null)
            return;
        foreach (var (bone, renderer) in renderers)
            renderer.Sprite = PathOf(layer, bone, side) is { } path ? sprites.Load(path) : null;
    }
}
