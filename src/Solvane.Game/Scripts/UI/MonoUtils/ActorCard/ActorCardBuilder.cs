using System.Numerics;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.Features.Employees.Skins;
using Solvane.Features.Movie;
using Solvane.UI.Components;
using Solvane.UI.Utils;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.MonoUtils.ActorCard;

/// <summary>
/// Builds an actor card in the game's look: a card panel with the portrait on top (the peak badge on its corner),
/// the name, level and hype, the six genre skills as a figure on six axes, the salary and the films made together.
/// Sizes are at the 1920×1080 reference.
/// </summary>
public static class ActorCardBuilder
{
    public const float Width = 440f;
    public const float Height = 712f;
    public const float Padding = 24f;
    public const float PortraitSize = 184f;
    public const float RadarSize = 280f;

    /// <summary>How far the axes reach from the figure's middle, and where their genre names sit.</summary>
    public const float AxisLength = 86f;
    public const float LabelRadius = 118f;
    public const float LabelWidth = 156f;

    // Action at the top, then clockwise: horror, comedy, science fiction at the bottom, drama, adventures.
    private static readonly MovieGenre[] AxisOrder =
        [MovieGenre.Action, MovieGenre.Horror, MovieGenre.Comedy, MovieGenre.SciFi, MovieGenre.Drama, MovieGenre.Adventures];

    /// <param name="createPortrait">Renders a look into a new texture the card then owns.</param>
    /// <param name="releasePortrait">Frees a texture made by <paramref name="createPortrait"/>.</param>
    public static ActorCard Build(
        SceneObject parent, string name, LocalizationSystem localization,
        Func<EmployeeSkinLayersConfig?, TextureHandle> createPortrait, Action<TextureHandle> releasePortrait)
    {
        var card = UiObjects.CreateChild(parent, name, new Vector2(Width, Height));
        card.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Panel, Radius = UiStyle.CardRadius, ShadowColor = UiStyle.Shadow });
        var root = card.SceneObject;

        var portraitBox = Place(root, "Portrait", (Width - PortraitSize) / 2f, Padding, PortraitSize, PortraitSize);
        portraitBox.AddComponent(new RoundedBox { Color = UiStyle.RaisedPanel, Radius = UiStyle.CardRadius, RaycastTarget = false });
        var unknown = UiObjects.CreateChild(portraitBox, "Unknown");
        unknown.StretchToParent();
        unknown.SizeDelta = new Vector2(-24f, -24f);
        var unknownImage = unknown.SceneObject.AddComponent(new Image { Color = UiStyle.Divider, RaycastTarget = false });
        Label(unknown.SceneObject, "Mark", "?", 120f, UiStyle.MutedText, bold: true).SceneObject.GetComponent<RectTransform>()!.StretchToParent();
        var avatar = UiObjects.CreateChild(portraitBox, "Avatar");
        avatar.StretchToParent();
        var avatarImage = avatar.SceneObject.AddComponent(new RawImage { RaycastTarget = false });
        var peak = PeakBadge(portraitBox);

        var nameLabel = ShellUiBuilder.Label(Place(root, "Name", Padding, 220f, Width - 2 * Padding, 48f), "Text",
            UiStyle.HeadingSize * 0.8f, UiStyle.Text, bold: true, align: HorizontalTextAlignment.Center, wrap: false);
        nameLabel.SceneObject.GetComponent<RectTransform>()!.StretchToParent();
        var nameUpdater = root.AddComponent(new UITextUpdater(localization, [nameLabel]));

        var stats = Place(root, "Stats", Padding, 276f, Width - 2 * Padding, 48f);
        var level = Stat(stats, "Level", 0f, "level", "<sprite=12>");
        var hype = Stat(stats, "Hype", (Width - 2 * Padding) / 2f, "hype", "<sprite=7>");

        var active = Place(root, "Active", 0f, 0f, Width, Height);
        var (sliders, draws) = Radar(active, (Width - RadarSize) / 2f, 336f);
        var salaryRow = Place(active, "Salary", Padding, 628f, Width - 2 * Padding, 36f);
        var salaryCaption = ShellUiBuilder.Text(salaryRow, "Caption", ActorCard.Table, "salary", UiStyle.CaptionSize, UiStyle.MutedText);
        salaryCaption.Label!.RectTransform.PlaceTopLeft(0f, 0f, 180f, 36f);
        var salary = ShellUiBuilder.Label(salaryRow, "Value", UiStyle.BodySize, UiStyle.Money, bold: true, align: HorizontalTextAlignment.Right);
        salary.RectTransform.PlaceTopLeft(180f, 0f, Width - 2 * Padding - 180f, 36f);
        var salaryText = salary.SceneObject.AddComponent(new LocalizedText { Label = salary });
        var shared = Place(active, "SharedFilms", Padding, 668f, Width - 2 * Padding, 32f);
        var sharedLabel = ShellUiBuilder.Label(shared, "Text", UiStyle.CaptionSize, UiStyle.Secondary, align: HorizontalTextAlignment.Center);
        sharedLabel.RectTransform.StretchToParent();
        var sharedText = sharedLabel.SceneObject.AddComponent(new LocalizedText { Label = sharedLabel });

        var disabled = Place(root, "Disabled", Padding, 336f, Width - 2 * Padding, RadarSize);
        disabled.AddComponent(new RoundedBox { Color = UiStyle.Background, Radius = UiStyle.CardRadius, RaycastTarget = false });
        var empty = ShellUiBuilder.Text(disabled, "Text", ActorCard.Table, "empty_slot", UiStyle.BodySize, UiStyle.DisabledText, align: HorizontalTextAlignment.Center);
        empty.Label!.RectTransform.StretchToParent();
        disabled.SetActive(false);

        return root.AddComponent(new ActorCard(createPortrait, releasePortrait)
        {
            Name = nameUpdater,
            LevelValue = level,
            HypeValue = hype,
            GenreSliders = sliders,
            Draws = draws,
            ActiveGo = active,
            DisabledGo = disabled,
            SalaryValueLse = salaryText,
            UnknownAvatarImage = unknownImage,
            AvatarRawImage = avatarImage,
            PeakStatus = peak,
            SharedFilmsLse = sharedText,
            SharedFilmsObj = shared,
        });
    }

    private static SceneObject Place(SceneObject parent, string name, float x, float y, float width, float height) =>
        UiObjects.CreateChild(parent, name).PlaceTopLeft(x, y, width, height).SceneObject;

    private static TextLabel Label(SceneObject parent, string name, string text, float size, Color color, bool bold = false)
    {
        var label = ShellUiBuilder.Label(parent, name, size, color, bold, HorizontalTextAlignment.Center, wrap: false);
        label.Text = text;
        return label;
    }

    /// <summary>A pill in the primary colour over the portrait's top-right corner: the star is at its peak.</summary>
    private static SceneObject PeakBadge(SceneObject portrait)
    {
        var badge = UiObjects.CreateChild(portrait, "Peak", new Vector2(168f, 40f));
        badge.AnchorMin = badge.AnchorMax = new Vector2(1f, 1f);
        badge.Pivot = new Vector2(0.5f, 0.5f);
        badge.AnchoredPosition = new Vector2(-16f, -8f);
        badge.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Primary, Radius = 20f, ShadowColor = UiStyle.Shadow, RaycastTarget = false });
        var text = ShellUiBuilder.Text(badge.SceneObject, "Text", ActorCard.Table, "peak", UiStyle.CaptionSize, UiStyle.PrimaryText, bold: true,
            align: HorizontalTextAlignment.Center, wrap: false);
        text.Label!.RectTransform.StretchToParent();
        text.Label.RectTransform.SizeDelta = new Vector2(-16f, 0f);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    /// <summary>Half of the stats row: an icon and caption on the left, the value on the right of its half.</summary>
    private static TextLabel Stat(SceneObject row, string name, float x, string captionKey, string icon)
    {
        var half = (Width - 2 * Padding) / 2f;
        var cell = Place(row, name, x, 0f, half - 8f, 48f);
        cell.AddComponent(new RoundedBox { Color = UiStyle.RaisedPanel, Radius = UiStyle.ButtonRadius, RaycastTarget = false });
        var iconLabel = Label(cell, "Icon", icon, UiStyle.CaptionSize, UiStyle.Text);
        iconLabel.RectTransform.PlaceTopLeft(8f, 0f, 28f, 48f);
        // The caption never wraps: a long word shrinks, and only then ends in an ellipsis.
        var caption = ShellUiBuilder.Text(cell, "Caption", ActorCard.Table, captionKey, UiStyle.CaptionSize, UiStyle.MutedText, wrap: false);
        caption.Label!.RectTransform.PlaceTopLeft(40f, 0f, half - 8f - 40f - 56f, 48f);
        var value = ShellUiBuilder.Label(cell, "Value", UiStyle.BodySize, UiStyle.Text, bold: true, align: HorizontalTextAlignment.Right, wrap: false);
        value.RectTransform.PlaceTopLeft(half - 8f - 56f, 0f, 44f, 48f);
        return value;
    }

    /// <summary>
    /// Six axes from a middle point, one display-only slider each, under a faint full hexagon and a half one; the
    /// filled figure is six triangles from the middle to the sliders' handles, so it follows the values by itself.
    /// </summary>
    private static (Dictionary<MovieGenre, Slider> Sliders, List<UITriangle> Draws) Radar(SceneObject parent, float x, float y)
    {
        var radar = Place(parent, "Genres", x, y, RadarSize, RadarSize);
        var center = Marker(radar, "Center", Vector2.Zero);
        var full = AxisOrder.Select((_, i) => Marker(radar, $"Outer{i}", Direction(i) * AxisLength)).ToArray();
        var half = AxisOrder.Select((_, i) => Marker(radar, $"Middle{i}", Direction(i) * AxisLength * 0.5f)).ToArray();
        Hexagon(radar, "Grid", center, full, UiStyle.RaisedPanel);
        Hexagon(radar, "HalfGrid", center, half, UiStyle.Divider);

        // The figure is drawn over the grid and under the axes, which stay visible on it.
        var draws = new List<UITriangle>();
        for (var i = 0; i < AxisOrder.Length; i++)
        {
            var triangle = UiObjects.CreateChild(radar, $"Skill{i}");
            triangle.StretchToParent();
            draws.Add(triangle.SceneObject.AddComponent(new UITriangle { Center = center, Color = UiStyle.Secondary.WithAlpha(0.55f), RaycastTarget = false }));
        }

        var sliders = new Dictionary<MovieGenre, Slider>();
        var handles = new Transform[AxisOrder.Length];
        for (var i = 0; i < AxisOrder.Length; i++)
        {
            var genre = AxisOrder[i];
            var axis = UiObjects.CreateChild(radar, genre + "Axis", new Vector2(AxisLength, 4f));
            axis.AnchorMin = axis.AnchorMax = new Vector2(0.5f, 0.5f);
            axis.Pivot = new Vector2(0f, 0.5f);
            axis.AnchoredPosition = Vector2.Zero;
            axis.LocalRotation = Angle(i);
            axis.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Divider, Radius = 2f, RaycastTarget = false });
            var handleArea = UiObjects.CreateChild(axis.SceneObject, "Handle Area");
            handleArea.StretchToParent();
            var handle = UiObjects.CreateChild(handleArea.SceneObject, "Handle", Vector2.Zero);
            var dot = UiObjects.CreateChild(handle.SceneObject, "Dot", new Vector2(12f, 12f));
            dot.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Secondary, Radius = 6f, RaycastTarget = false });
            sliders[genre] = axis.SceneObject.AddComponent(new Slider { MinValue = 0, MaxValue = 100, HandleRect = handle, Interactable = false });
            handles[i] = handle;

            var label = ShellUiBuilder.Text(radar, genre + "Name", MovieGenreLocalizationHelper.TableReference, MovieGenreLocalizationHelper.GetKey(genre),
                UiStyle.CaptionSize, UiStyle.MutedText, align: HorizontalTextAlignment.Center, wrap: false);
            var at = Direction(i) * LabelRadius;
            label.Label!.RectTransform.PlaceTopLeft(RadarSize / 2f + at.X - LabelWidth / 2f, RadarSize / 2f - at.Y - 16f, LabelWidth, 32f);
        }

        for (var i = 0; i < AxisOrder.Length; i++)
        {
            draws[i].PointA = handles[i];
            draws[i].PointB = handles[(i + 1) % handles.Length];
        }

        return (sliders, draws);
    }

    private static void Hexagon(SceneObject radar, string name, Transform center, Transform[] corners, Color color)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var triangle = UiObjects.CreateChild(radar, $"{name}{i}");
            triangle.StretchToParent();
            triangle.SceneObject.AddComponent(new UITriangle { Center = center, PointA = corners[i], PointB = corners[(i + 1) % corners.Length], Color = color, RaycastTarget = false });
        }
    }

    private static Transform Marker(SceneObject radar, string name, Vector2 fromCenter)
    {
        var marker = UiObjects.CreateChild(radar, name, Vector2.Zero);
        marker.AnchorMin = marker.AnchorMax = new Vector2(0.5f, 0.5f);
        marker.AnchoredPosition = fromCenter;
        return marker;
    }

    private static float Angle(int axis) => 90f - 60f * axis;

    private static Vector2 Direction(int axis)
    {
        var radians = Angle(axis) * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
