using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;

namespace Solvane.UI.Screens.CreateCompany;

/// <summary>
/// A figure standing still, front view, dressed in a look: each part's skin picture with its clothes picture over it,
/// scaled to fit its box. The company-creation pop-up shows the director with it.
/// </summary>
public sealed class StandingFigure : Component
{
    private readonly StandingFigureLayout _layout;
    private readonly ITextureStore _textures;
    private readonly List<SceneObject> _parts = [];

    public StandingFigure(StandingFigureLayout layout, ITextureStore textures)
    {
        _layout = layout;
        _textures = textures;
    }

    /// <summary>How many pictures the figure shows now.</summary>
    public int PictureCount => _parts.Count;

    /// <summary>Dresses the figure; null clears it.</summary>
    public void Dress(EmployeeSkinLayersConfig? layers)
    {
        foreach (var part in _parts)
            part.DestroyImmediate();
        _parts.Clear();
        if (layers?.Skin is not { } skin)
            return;
        var placements = _layout.PartsOf(skin.Gender);
        if (placements.Count == 0)
            return;

        var box = SceneObject.GetComponent<RectTransform>()!;
        var min = new Vector2(placements.Min(p => p.TopLeft.X), placements.Min(p => p.TopLeft.Y));
        var max = new Vector2(placements.Max(p => p.TopLeft.X + p.Size.X), placements.Max(p => p.TopLeft.Y + p.Size.Y));
        var size = max - min;
        var scale = Math.Min(box.Size.X / size.X, box.Size.Y / size.Y);
        foreach (var placement in placements)
        {
            AddPicture(skin, placement, min, size, scale);
            if (layers.Wear is { } wear)
                AddPicture(wear, placement, min, size, scale);
        }
    }

    private void AddPicture(EmployeeSkinConfig layer, StandingFigureLayout.PartPlacement placement, Vector2 min, Vector2 size, float scale)
    {
        if (layer.ResourcesSpriteConfig?.GetValueOrDefault(placement.Bone) is not { } path)
            return;
        TextureHandle texture;
        try
        {
            texture = _textures.Load(path.GetResourcePath("front") + ".png");
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            return;
        }

        var rect = UiObjects.CreateChild(SceneObject, placement.Name);
        // Centred in the box: picture pixels are y down, the canvas is y up.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = placement.Size * scale;
        var offset = placement.TopLeft - min - size / 2f;
        rect.AnchoredPosition = new Vector2(offset.X * scale, -offset.Y * scale);
        var sprite = new Sprite(placement.Name, texture, new UiRect(0, 0, texture.Width, texture.Height));
        rect.SceneObject.AddComponent(new Image { Sprite = sprite, RaycastTarget = false });
        _parts.Add(rect.SceneObject);
    }
}
