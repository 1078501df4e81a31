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
/// Builds an actor card in the game's look: a card with the portrait on top (the peak badge on its corner), the
/// name, level and hype, the six genre skills as a figure on six axes, the fee and the films made together; an
/// empty slot shows its note in place of the skills. Sizes are at the 1920×1080 reference.
/// </summary>
public static class ActorCardBuilder
{
    public const float Width = 440f;
    public const float Height = 728f;
    public const float PortraitSize = 184f;
    public const float RadarSize = 280f;

    /// <summary>How far the axes reach from the figure's middle, and where their genre names sit.</summary>
    public const float AxisLength = 86f;
    public const float LabelRadius = 118f;
    public const float LabelWidth = 156f;

    private const float Inner = Width - 48f;
    private const float StatWidth = (Inner - 16f) / 2f;

    private static readonly LayoutStyle Content = UiStyle.Card with { Spacing = 12f, Align = TextAnchor.UpperCenter };
    private static readonly LayoutStyle Skills = UiStyle.Column with { Spacing = 8f };
    private static readonly LayoutStyle Stat = UiStyle.Row with { Spacing = 6f, Align = TextAnchor.MiddleLeft, Padding = new RectOffset(8f, 10f, 0f, 0f) };
    private static readonly TextStyle OneLineCaption = UiStyle.Caption with { Wrap = false };

    // Action at the top, then clockwise: horror, comedy, science fiction at the bottom, drama, adventures.
    private static readonly MovieGenre[] AxisOrder =
        [MovieGenre.Action, MovieGenre.Horror, MovieGenre.Comedy, MovieGenre.SciFi, MovieGenre.Drama, MovieGenre.Adventures];

    /// <param name="createPortrait">Renders a look into a new texture the card then owns.</param>
    /// <param name="releasePortrait">Frees a texture made by <paramref name="createPortrait"/>.</param>
    /// <param name="frame">Makes the card's frame a button, selectable or part of a list (<see cref="CardFrame"/>'s options).</param>
    public static ActorCard Build(
        SceneObject parent, string name, LocalizationSystem localization,
        Func<EmployeeSkinLayersConfig?, TextureHandle> createPortrait, Action<TextureHandle> releasePortrait,
        Action<CardFrame>? frame = null)
    {
        var cardFrame = new CardFrame(parent, name, Width, Height, Content);
        frame?.Invoke(cardFrame);
        var card = cardFrame.SceneObject;

        var portrait = UiBuilder.Box(UiBuilder.Group(card, "PortraitRow", UiStyle.Row, height: PortraitSize), "Portrait", PortraitSize, PortraitSize).SceneObject;
        portrait.AddComponent(new RoundedBox { Color = UiStyle.Panel, Radius = UiStyle.CardRadius, RaycastTarget = false });
        var unknown = UiObjects.CreateChild(portrait, "Unknown");
        unknown.StretchToParent();
        unknown.SizeDelta = new Vector2(-24f, -24f);
        var unknownImage = unknown.SceneObject.AddComponent(new Image { Color = UiStyle.Divider, RaycastTarget = false });
        UiBuilder.Fill(UiBuilder.Label(unknown.SceneObject, "Mark", UiStyle.Title with { Size = 120f, Color = UiStyle.MutedText, Wrap = false }, "?"));
        var avatar = UiBuilder.Fill(UiObjects.CreateChild(portrait, "Avatar").SceneObject.AddComponent(new RawImage { RaycastTarget = false }));
        var peak = PeakBadge(portrait);

        var nameLabel = UiBuilder.Label(card, "Name", UiStyle.CardTitle.Centered, height: 48f);
        var nameUpdater = card.AddComponent(new UITextUpdater(localization, [nameLabel]));

        var stats = UiBuilder.Group(card, "Stats", UiStyle.Row with { Spacing = 16f }, Inner, 48f);
        var level = StatCell(stats, "Level", "level", "<sprite=12>");
        var hype = StatCell(stats, "Hype", "hype", "<sprite=7>");

        var active = UiBuilder.Group(card, "Active", Skills, Inner, RadarSize + 36f + 32f + 16f);
        var (sliders, draws) = Radar(UiBuilder.Group(active, "GenresRow", UiStyle.Row, height: RadarSize));
        var salaryRow = UiBuilder.Group(active, "Salary", UiStyle.Row with { Spacing = 0f, Align = TextAnchor.MiddleLeft }, Inner, 36f);
        UiBuilder.Text(salaryRow, "Caption", OneLineCaption, T("salary"), 180f, 36f);
        var salary = new LabelledValue(salaryRow, "Value", UiStyle.MoneyValue, Inner - 180f, 36f, text: UiStyle.Number with { Align = HorizontalTextAlignment.Right });
        var shared = UiBuilder.Text(active, "SharedFilms", UiStyle.Caption.Colored(UiStyle.Secondary).Centered, height: 32f);

        var disabled = UiBuilder.Box(card, "Disabled", Inner, RadarSize + 36f + 32f + 16f).SceneObject;
        disabled.AddComponent(new RoundedBox { Color = UiStyle.Panel, Radius = UiStyle.CardRadius, RaycastTarget = false });
        UiBuilder.Fill(UiBuilder.Text(disabled, "Text", UiStyle.Body.Colored(UiStyle.DisabledText).Centered, T("empty_slot")));
        disabled.SetActive(false);

        return card.AddComponent(new ActorCard(createPortrait, releasePortrait)
        {
            Name = nameUpdater,
            LevelValue = level,
            HypeValue = hype,
            GenreSliders = sliders,
            Draws = draws,
            ActiveGo = active,
            DisabledGo = disabled,
            SalaryValueLse = salary.Value,
            UnknownAvatarImage = unknownImage,
            AvatarRawImage = avatar,
            PeakStatus = peak,
            SharedFilmsLse = shared,
            SharedFilmsObj = shared.SceneObject,
        });
    }

    private static LocalizedString T(string key) => new(ActorCard.Table, key);

    /// <summary>A pill in the primary colour over the portrait's top-right corner: the star is at its peak.</summary>
    private static SceneObject PeakBadge(SceneObject portrait)
    {
        var badge = UiObjects.CreateChild(portrait, "Peak", new Vector2(176f, 40f));
        badge.AnchorMin = badge.AnchorMax = new Vector2(1f, 1f);
        badge.AnchoredPosition = new Vector2(-12f, -8f);
        badge.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Primary, Radius = 20f, ShadowColor = UiStyle.Shadow, RaycastTarget = false });
        var text = UiBuilder.Fill(UiBuilder.Text(badge.SceneObject, "Text", UiStyle.Caption with { Color = UiStyle.PrimaryText, Bold = true, Wrap = false, Align = HorizontalTextAlignment.Center }, T("peak")));
        text.Label!.RectTransform.SizeDelta = new Vector2(-16f, 0f);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    /// <summary>A figure of the stats row: its icon and caption, and the value at its right end.</summary>
    private static TextLabel StatCell(SceneObject row, string name, string captionKey, string icon)
    {
        var cell = UiBuilder.Group(row, name, Stat, StatWidth, 48f);
        cell.AddComponent(new RoundedBox { Color = UiStyle.Panel, Radius = UiStyle.ButtonRadius, RaycastTarget = false });
        UiBuilder.Label(cell, "Icon", UiStyle.Caption.Colored(UiStyle.Text), icon, 24f, 48f);
        UiBuilder.Text(cell, "Caption", OneLineCaption, T(captionKey), StatWidth - 18f - 24f - 40f - 12f, 48f);
        return UiBuilder.Label(cell, "Value", UiStyle.Number with { Align = HorizontalTextAlignment.Right }, width: 40f, height: 48f);
    }

    /// <summary>
    /// Six axes from a middle point, one display-only slider each, over a faint full hexagon and a half one; the
    /// filled figure is six triangles from the middle to the sliders' handles, so it follows the values by itself.
    /// The figure is round, so its parts are placed by angle rather than by a layout.
    /// </summary>
    private static (Dictionary<MovieGenre, Slider> Sliders, List<UITriangle> Draws) Radar(SceneObject row)
    {
        var radar = UiBuilder.Box(row, "Genres", RadarSize, RadarSize).SceneObject;
        var center = Marker(radar, "Center", Vector2.Zero);
        var full = AxisOrder.Select((_, i) => Marker(radar, $"Outer{i}", Direction(i) * AxisLength)).ToArray();
        var half = AxisOrder.Select((_, i) => Marker(radar, $"Middle{i}", Direction(i) * AxisLength * 0.5f)).ToArray();
        Hexagon(radar, "Grid", center, full, UiStyle.Panel);
        Hexagon(radar, "HalfGrid", center, half, UiStyle.Divider);

        // The figure goes over the grid and under the axes, which stay visible on it.
        var draws = AxisOrder.Select((_, i) => UiBuilder.Fill(UiObjects.CreateChild(radar, $"Skill{i}").SceneObject
            .AddComponent(new UITriangle { Center = center, Color = UiStyle.Secondary.WithAlpha(0.55f), RaycastTarget = false }))).ToList();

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
            UiObjects.CreateChild(handle.SceneObject, "Dot", new Vector2(12f, 12f)).SceneObject
                .AddComponent(new RoundedBox { Color = UiStyle.Secondary, Radius = 6f, RaycastTarget = false });
            sliders[genre] = axis.SceneObject.AddComponent(new Slider { MinValue = 0, MaxValue = 100, HandleRect = handle, Interactable = false });
            handles[i] = handle;

            var label = UiBuilder.Label(radar, genre + "Name", OneLineCaption.Centered);
            label.SceneObject.AddComponent(new LocalizedText { Label = label }).StringReference = MovieGenreLocalizationHelper.GetName(genre);
            var at = Direction(i) * LabelRadius;
            label.RectTransform.PlaceTopLeft(RadarSize / 2f + at.X - LabelWidth / 2f, RadarSize / 2f - at.Y - 16f, LabelWidth, 32f);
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
            UiBuilder.Fill(UiObjects.CreateChild(radar, $"{name}{i}").SceneObject.AddComponent(
                new UITriangle { Center = center, PointA = corners[i], PointB = corners[(i + 1) % corners.Length], Color = color, RaycastTarget = false }));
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
