/*
 * Lays out a row of square portraits centred at the top of its canvas. On start, Looks pairs skins
 * with clothes, the preview creator turns each pair's layer configuration into a texture, and a
 * rounded cell shows it. The handles go into one list, which Portraits exposes and OnDestroy
 * unloads through the texture store, so that store has to be the one the previews were made in.
 */
using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.UI.Components.Characters;

namespace Solvane.Scenes.Characters;

/// <summary>
/// A row of card portraits over the viewer, one per player skin, each in other clothes: every look side by side, drawn
/// through the same portrait maker the staff cards use, so a wrong framing or an upside-down copy shows at a glance.
/// </summary>
public sealed class PortraitStrip : Component
{
    public const float PortraitSize = 112f;
    public const float Gap = 16f;
    public const float Top = 20f;

    private static readonly Color Panel = Color.FromHex("#263047");

    private readonly EmployeeAvatarPreviewCreator _portraits;
    private readonly EmployeesSkinsConfig _skins;
    private readonly ITextureStore _textures;
    private readonly List<TextureHandle> _made = [];

    public PortraitStrip(EmployeeAvatarPreviewCreator portraits, EmployeesSkinsConfig skins, ITextureStore textures)
    {
        ArgumentNullException.ThrowIfNull(portraits);
        ArgumentNullException.ThrowIfNull(skins);
        ArgumentNullException.ThrowIfNull(textures);
        _portraits = portraits;
        _skins = skins;
        _textures = textures;
    }

    /// <summary>The portraits shown, left to right.</summary>
    public IReadOnlyList<TextureHandle> Portraits => _made;

    /// <summary>Each player skin with the player clothes of its gender taken in turn.</summary>
    public static List<EmployeeSkinVariableConfig> Looks(EmployeesSkinsConfig skins)
    {
        var looks = new List<EmployeeSkinVariableConfig>();
        foreach (var gender in Enum.GetValues<EmployeeGender>())
        {
            var wears = skins.GetPlayerWearIds(gender);
            var skinIds = skins.GetPlayerSkinIds(gender);
            // The added 1 and the remainder walk round the clothes: three skins with two wears get
            // wears 1, 0 and 1. With no wears the id is null, which also keeps the remainder from
            // dividing by zero.
            for (var i = 0; i < skinIds.Count; i++)
                looks.Add(new EmployeeSkinVariableConfig { SkinId = skinIds[i], WearId = wears.Count > 0 ? wears[(i + 1) % wears.Count] : null });
        }

        return looks;
    }

    protected override void Start()
    {
        var looks = Looks(_skins);
        var canvas = UiObjects.SetUpCanvas(SceneObject, sortingOrder: -5);
        // The row is only looked at, so its raycaster is off and the pointer is left to other
        // canvases.
        SceneObject.GetComponent<GraphicRaycaster>()!.Enabled = false;
        // There is one gap fewer than portraits: four looks give 4 × 112 + 3 × 16 = 496.
        var width = looks.Count * PortraitSize + (looks.Count - 1) * Gap;
        var row = UiObjects.CreateChild(canvas.SceneObject, "Row", new Vector2(width, PortraitSize));
        // Anchors and pivot meet at the top centre, so the row stays centred at any window width
        // and the negative y below lowers it by Top.
        row.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        row.Pivot = new Vector2(0.5f, 1f);
        row.AnchoredPosition = new Vector2(0f, -Top);
        for (var i = 0; i < looks.Count; i++)
        {
            var texture = _portraits.CreatePreview(_skins.GetVariableSkinLayersConfig(looks[i]));
            _made.Add(texture);
            var cell = UiObjects.CreateChild(row.SceneObject, $"Portrait {looks[i].SkinId}").PlaceTopLeft(i * (PortraitSize + Gap), 0f, PortraitSize, PortraitSize);
            cell.SceneObject.AddComponent(new RoundedBox { Color = Panel, Radius = 16f, RaycastTarget = false });
            var picture = UiObjects.CreateChild(cell.SceneObject, "Picture");
            picture.StretchToParent();
            picture.SceneObject.AddComponent(new RawImage { Texture = texture, RaycastTarget = false });
        }
    }

    protected override void OnDestroy()
    {
        foreach (var texture in _made)
            _textures.Unload(texture);
        // Emptied so that Portraits does not keep handing out unloaded handles.
        _made.Clear();
    }
}
