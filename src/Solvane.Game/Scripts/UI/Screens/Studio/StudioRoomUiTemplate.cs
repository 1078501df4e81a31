/*
 * Builds the interface half of a studio room from its layout data. Build makes the root, the raw
 * image with its render texture adapter, and the overlay; then it walks the posts and cast
 * positions, registering each button, badge holder and pop anchor with the overlay, which places
 * them once the camera has a texture. Pops are not part of that tree: the pop views receive
 * MasteryPop and ResearchPop as functions that build one under an anchor. The name plate and post
 * buttons end up in StudioOfficeView, and the room's installers in a TemplateContext on the root.
 */
using System.Numerics;
using Solvane.Engine.Container;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.Movie;
using Solvane.UI.Components;
using Solvane.UI.Components.CompanyInfo;
using Solvane.UI.MonoUtils;
using Solvane.UI.Screens.Studio.CurrentProject;
using Solvane.UI.Screens.Studio.EmployeesActions;
using Solvane.UI.Screens.Studio.ReleasedProject;
using Solvane.UI.Screens.Studio.ResearchPointsGenerationTracking;
using Solvane.UI.Screens.Studio.Rooms;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Studio;

/// <summary>
/// A room's interface layer: the picture the studio camera draws, a button over each post, the action badges and
/// the point pops at their anchors, the company's date, fans and money along the top and the studio's name plate.
/// </summary>
public sealed class StudioRoomUiTemplate(UiResources resources, int level, bool useShootingStage, StudioRoomLayout layout)
{
    public const float BadgeSize = 76f;
    public const float PopWidth = 170f;
    public const float PopHeight = 52f;

    /// <summary>
    /// One row for each badge: the action it stands for, its icon's name and its ring's colour.
    /// BadgeHolder makes a slot from every row at every post, so a new row adds a badge to all of
    /// them.
    /// </summary>
    private static readonly (StudioEmployeeActionType Type, string Icon, Color Ring)[] Badges =
    [
        (StudioEmployeeActionType.Study, "study_program_up", UiStyle.Good),
        (StudioEmployeeActionType.Research, "research_points", UiStyle.Research),
        (StudioEmployeeActionType.FilmAnalysis, "film_reel", UiStyle.Primary),
    ];

    private static readonly LayoutStyle PopRow = UiStyle.Row with { Spacing = 8f, Padding = new RectOffset(14f, 18f, 0f, 0f), ExpandHeight = false };

    /// <summary>
    /// The order matters: the overlay needs the adapter, each tracked object needs the overlay, and
    /// StudioOfficeView needs the finished name plate and the full set of post buttons.
    /// </summary>
    public SceneObject Build(SceneObject parent)
    {
        // Checked first, so that a missing store stops the build before any object is added to the
        // parent.
        var textures = resources.Textures ?? throw new InvalidOperationException("The studio's room templates need the texture store.");

        // The room's world layer is built right after this one: its painted layers decode meanwhile.
        textures.Prefetch(StudioRoomWorld.PicturesOf(layout));
        var root = UiObjects.CreateChild(parent, StudioRoomTemplates.RoomName(level, useShootingStage));
        root.StretchToParent();
        var rootObject = root.SceneObject;
        rootObject.AddComponent(new CanvasGroup());

        var picture = UiObjects.CreateChild(rootObject, "Room");
        picture.StretchToParent();
        var rawImage = picture.SceneObject.AddComponent(new RawImage { RaycastTarget = false });
        // The adapter has no texture until SetCamera is called on it, and the overlay skips its
        // work until then, so nothing tracked below has its final place when Build returns.
        var adapter = rootObject.AddComponent(new StudioRenderTextureAdapter(rawImage, textures, resources.Ui));
        var overlay = rootObject.AddComponent(new StudioRoomOverlay(layout, adapter));

        // All three groups lie inside the picture because the overlay measures from the picture's
        // lower left corner. Posts come first, so badges and pops lie over the buttons; their
        // canvas groups block no raycasts, which leaves the taps to the buttons.
        var buttons = Group(picture.SceneObject, "Posts");
        var badges = Group(picture.SceneObject, "Badges");
        var pops = Group(picture.SceneObject, "Pops");
        var postButtons = new Dictionary<EmployeeSpecialization, Button>();
        // The room's data must have posts, and each post a hit area and all three anchors: the
        // overlay's Track throws on a null area or point.
        foreach (var (post, place) in layout.Posts!)
        {
            // The specialization is the key by which StudioOfficeView knows whose actions a tap
            // asks for.
            postButtons[post] = PostButton(buttons, post, place.HitArea!, overlay);
            Track(overlay, BadgeHolder(badges, post), place.BadgeAnchor!);
            var mastery = PopAnchor(pops, $"{post}Mastery");
            // PopTemplate takes the method itself, so the view can have a pop built under an
            // anchor it chooses.
            mastery.AddComponent(new CurrentProjectEmployeeMasteryPointsPopView { EmployeeSpecialization = post, PopTemplate = MasteryPop });
            Track(overlay, mastery, place.MasteryPopAnchor!);
            var research = PopAnchor(pops, $"{post}Research");
            research.AddComponent(new CurrentProjectEmployeeResearchPointsPopView { EmployeeSpecialization = post, PopTemplate = ResearchPop });
            Track(overlay, research, place.ResearchPopAnchor!);
        }

        // Cast positions have pops only, with no button or badge. The index in the list becomes
        // ActorContainerIndex, so reordering the positions in the data changes which actor's
        // points show at which spot.
        for (var i = 0; i < layout.CastPositions!.Count; i++)
        {
            var position = layout.CastPositions[i];
            var mastery = PopAnchor(pops, $"Cast{i}Mastery");
            mastery.AddComponent(new CurrentProjectActorMasteryPointsPopView { ActorContainerIndex = i, PopTemplate = MasteryPop });
            Track(overlay, mastery, position.MasteryPopAnchor!);
            var research = PopAnchor(pops, $"Cast{i}Research");
            research.AddComponent(new CurrentProjectActorResearchPointsPopView { ActorContainerIndex = i, PopTemplate = ResearchPop });
            Track(overlay, research, position.ResearchPopAnchor!);
        }

        // Only what the constructor builds under the root is wanted, so the instance is not kept.
        _ = new CompanyBar(rootObject, resources.Icons);
        var name = NamePlate(rootObject);
        ReleasedProjectPanel(rootObject);
        rootObject.AddComponent(new StudioOfficeView(name, postButtons));
        // The installers match the parts added above: company bar, badges, both kinds of pop and
        // the released movie's panel. A new part with bindings of its own needs its installer here
        // too.
        rootObject.AddComponent(new TemplateContext(
            new CompanyInfoInstaller(),
            new StudioEmployeeActionsInstaller(),
            new CurrentProjectMasteryPointsPopInstaller(),
            new CurrentProjectResearchPointsPopInstaller(),
            new ReleasedProjectInstaller()));
        return rootObject;
    }

    private static SceneObject Group(SceneObject parent, string name)
    {
        // Stretched so that the group's lower left corner is the picture's; with any other
        // rectangle the overlay's positions would be shifted.
        var rect = UiObjects.CreateChild(parent, name);
        rect.StretchToParent();
        return rect.SceneObject;
    }

    private static void Track(StudioRoomOverlay overlay, SceneObject holder, StudioRoomPoint point) =>
        overlay.Track(holder.GetComponent<RectTransform>()!, point);

    /// <summary>An invisible button over the post's hit area.</summary>
    private static Button PostButton(SceneObject parent, EmployeeSpecialization post, StudioRoomRect area, StudioRoomOverlay overlay)
    {
        var rect = UiObjects.CreateChild(parent, post.ToString());
        // The image is fully transparent, yet the button needs it as the graphic its state colours
        // act on. Two of those colours are white at alpha 18 and 30 of 255, about 7% and 12%.
        var face = rect.SceneObject.AddComponent(new Image { Color = new Color(0, 0, 0, 0) });
        // No size is set here, since the overlay gives an area both centre and size. Corners that
        // show at (100, 50) and (300, 250) on the picture make a button of 200 by 200 centred on
        // (200, 150).
        overlay.Track(rect, area);
        return rect.SceneObject.AddComponent(new Button { TargetGraphic = face, Colors = new SelectableColors(new Color(0, 0, 0, 0), new Color(255, 255, 255, 18), new Color(255, 255, 255, 30), new Color(0, 0, 0, 0)) });
    }

    /// <summary>The post's three badges in one place; at most one shows, for the action the employee is on.</summary>
    private SceneObject BadgeHolder(SceneObject parent, EmployeeSpecialization post)
    {
        var holder = UiObjects.CreateChild(parent, post.ToString(), new Vector2(BadgeSize, BadgeSize)).SceneObject;
        foreach (var (type, icon, ring) in Badges)
        {
            // The slots have the same size and no offset, so the three badges lie on top of each
            // other.
            var slot = UiObjects.CreateChild(holder, type.ToString(), new Vector2(BadgeSize, BadgeSize));
            var badge = UiObjects.CreateChild(slot.SceneObject, "Badge", new Vector2(BadgeSize, BadgeSize));
            // A radius of half the side, 38 of 76, turns the square into a circle.
            badge.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Panel, Radius = BadgeSize / 2f, ShadowColor = UiStyle.Shadow, RaycastTarget = false });
            var group = badge.SceneObject.AddComponent(new CanvasGroup { BlocksRaycasts = false, Interactable = false });
            var track = UiObjects.CreateChild(badge.SceneObject, "Track");
            track.StretchToParent();
            // On a stretched rectangle a negative size delta is an inset: 76 - 8 leaves 68, 4 less
            // on each side, and the radius of 34 keeps it round. The progress ring below is inset
            // by only 2 a side, to 72.
            track.SizeDelta = new Vector2(-8f, -8f);
            track.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Divider, Radius = (BadgeSize - 8f) / 2f, OutlineThickness = 8f, RaycastTarget = false });
            var fill = UiObjects.CreateChild(badge.SceneObject, "Progress");
            fill.StretchToParent();
            fill.SizeDelta = new Vector2(-4f, -4f);
            var progress = fill.SceneObject.AddComponent(new Image
            {
                Sprite = resources.Icons?.Find("progress_ring"),
                Color = ring,
                Type = ImageType.Filled,
                FillMethod = ImageFillMethod.Radial360,
                FillOrigin = ImageFillOrigin.Top,
                FillAmount = StudioEmployeeActionView.MinimumFill,
                RaycastTarget = false,
            });
            UiBuilder.Icon(badge.SceneObject, "Icon", resources.Icons?.Find(icon), 40f);
            // UiBuilder.Icon can give null, so the icon is looked up and centred only if it was
            // made.
            if (badge.SceneObject.Find("Icon")?.GetComponent<RectTransform>() is { } iconRect)
                iconRect.AnchorMin = iconRect.AnchorMax = new Vector2(0.5f, 0.5f);
            badge.SceneObject.SetActive(false);
            // The view sits on the slot, which stays active, and not on the badge, which starts
            // hidden; hiding the badge therefore does not switch off the view that has to show it
            // again.
            slot.SceneObject.AddComponent(new StudioEmployeeActionView(resources.Tweens, badge, group, progress)
            {
                EmployeeSpecialization = post,
                ActionType = type,
            });
        }

        return holder;
    }

    /// <summary>
    /// The anchor has no size: it is a bare point for the overlay to move, and the pop built under
    /// it brings its own size.
    /// </summary>
    private static SceneObject PopAnchor(SceneObject parent, string name) => UiObjects.CreateChild(parent, name, Vector2.Zero).SceneObject;

    private CurrentProjectMasteryPointsPop MasteryPop(SceneObject anchor)
    {
        var (root, group, row) = PopFrame(anchor, "MasteryPop");
        var glow = UiObjects.CreateChild(root.SceneObject, "CritGlow");
        glow.StretchToParent();
        // The glow reaches 6 past the pill on each side, 182 by 64 around 170 by 52, and its
        // radius grows by the same 6, from 26 to 32, so both keep the same rounded ends.
        glow.SizeDelta = new Vector2(12f, 12f);
        glow.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Primary.WithAlpha(0.55f), Radius = PopHeight / 2f + 6f, RaycastTarget = false });
        // PopFrame has already added the backplate and the row, so the glow must be moved to the
        // front of the child list to be drawn behind them.
        glow.SceneObject.SetSiblingIndex(0);
        // No sprite is set yet: the pop gets the image together with the icons by stage. The box
        // has the largest icon size, so the row keeps room for it.
        var icon = UiBuilder.Box(row, "Icon", CurrentProjectMasteryPointsPop.MaxIconSize, CurrentProjectMasteryPointsPop.MaxIconSize).SceneObject
            .AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        var value = UiBuilder.Label(row, "Value", UiStyle.Number.Colored(UiStyle.Stars), height: PopHeight);
        // The escape takes exactly four hex digits, so the text is a multiplication sign followed
        // by the digit 2.
        var crit = UiBuilder.Label(row, "Crit", UiStyle.Number.Colored(UiStyle.Warning), "\u00D72", height: PopHeight);
        var icons = new Dictionary<MovieProductionStage, Sprite>();
        foreach (var stage in Enum.GetValues<MovieProductionStage>())
        {
            // A stage whose icon is not found is left out of the dictionary, and without an icon
            // set the dictionary is empty, so a lookup must allow for a missing stage. TrackIcon
            // itself names an icon for any stage, "atmosphere" being the fallback.
            if (resources.Icons?.Find(TrackIcon(stage)) is { } sprite)
                icons[stage] = sprite;
        }

        return root.SceneObject.AddComponent(new CurrentProjectMasteryPointsPop(resources.Tweens, icons, icon, value, root, group, [glow.SceneObject, crit.SceneObject]));
    }

    private CurrentProjectResearchPointsPop ResearchPop(SceneObject anchor)
    {
        var (root, group, row) = PopFrame(anchor, "ResearchPop");
        // Without an icon an empty box of the same name and size takes its place, so the pop
        // always has an image and the number stays where it was.
        var icon = UiBuilder.Icon(row, "Icon", resources.Icons?.Find("research_points"), 36f)
            ?? UiBuilder.Box(row, "Icon", 36f, 36f).SceneObject.AddComponent(new Image { RaycastTarget = false });
        var value = UiBuilder.Label(row, "Value", UiStyle.Number.Colored(UiStyle.Research), height: PopHeight);
        return root.SceneObject.AddComponent(new CurrentProjectResearchPointsPop(resources.Tweens, resources.Icons?.Find("research_points"), icon, value, root, group));
    }

    /// <summary>A pop standing on its anchor: its dark pill and over it the row its icon and number go in.</summary>
    private static (RectTransform Root, CanvasGroup Group, SceneObject Row) PopFrame(SceneObject anchor, string name)
    {
        var root = UiObjects.CreateChild(anchor, name, new Vector2(PopWidth, PopHeight));
        // With the pivot at the middle of the lower edge, the pop rises 52 above its anchor and
        // spreads 85 to each side.
        root.Pivot = new Vector2(0.5f, 0f);
        var backplate = UiObjects.CreateChild(root.SceneObject, "Backplate");
        backplate.StretchToParent();
        backplate.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Background.WithAlpha(0.85f), Radius = PopHeight / 2f, RaycastTarget = false });
        var group = root.SceneObject.AddComponent(new CanvasGroup { BlocksRaycasts = false, Interactable = false });
        var row = UiBuilder.Group(root.SceneObject, "Row", PopRow);
        UiBuilder.Fill(row.GetComponent<RectTransform>()!);
        return (root, group, row);
    }

    /// <summary>The studio's name on a plate at the lower left of the room.</summary>
    private UITextUpdater NamePlate(SceneObject root)
    {
        var plate = UiObjects.CreateChild(root, "StudioName", new Vector2(620f, 72f));
        // Anchors and pivot are all the lower left corner, so the position is simply the plate's
        // distance from the root's left and lower edges.
        plate.AnchorMin = plate.AnchorMax = Vector2.Zero;
        plate.Pivot = Vector2.Zero;
        plate.AnchoredPosition = new Vector2(UiStyle.Margin, UiStyle.Margin);
        plate.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Panel.WithAlpha(0.9f), Radius = UiStyle.CardRadius, ShadowColor = UiStyle.Shadow, RaycastTarget = false });
        // Rich text is off so that a name containing markup shows as it was typed.
        var label = UiBuilder.Label(plate.SceneObject, "Name", UiStyle.CardTitle with { Align = HorizontalTextAlignment.Center, RichText = false });
        // The label fills the plate less 24 at each end: 572 of its 620 width.
        UiBuilder.Fill(label).SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-48f, 0f);
        var localization = resources.Localization ?? throw new InvalidOperationException("The studio's room templates need the localization.");
        return plate.SceneObject.AddComponent(new UITextUpdater(localization, [label]));
    }

    /// <summary>
    /// Over the name plate, the movie in cinemas: its name and tickets on the left, the last four weeks' bars on the
    /// right, the newest at the right end.
    /// </summary>
    private void ReleasedProjectPanel(SceneObject root)
    {
        const float width = 620f;
        const float height = 176f;
        const float barWidth = 40f;
        const float barHeight = 112f;
        var panel = UiObjects.CreateChild(root, "ReleasedProject", new Vector2(width, height));
        panel.AnchorMin = panel.AnchorMax = Vector2.Zero;
        panel.Pivot = Vector2.Zero;
        // The 72 is the name plate's height and 16 the gap above it; a change of the plate's
        // height has to be made here as well.
        panel.AnchoredPosition = new Vector2(UiStyle.Margin, UiStyle.Margin + 72f + 16f);
        panel.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Panel.WithAlpha(0.9f), Radius = UiStyle.CardRadius, ShadowColor = UiStyle.Shadow, RaycastTarget = false });
        // The padding leaves 572 by 128 inside. The texts, the spacing and the chart take 340 + 24
        // + 196 = 560 of the width, and the three lines with their gaps, 32 + 44 + 44 + 2 × 4,
        // take exactly the 128.
        var row = UiBuilder.Group(panel.SceneObject, "Row", UiStyle.Row with { Spacing = 24f, Padding = RectOffset.All(24f) });
        UiBuilder.Fill(row.GetComponent<RectTransform>()!);
        var texts = UiBuilder.Group(row, "Texts", UiStyle.Column with { Spacing = 4f, Align = TextAnchor.UpperLeft, ExpandWidth = false }, width: 340f);
        UiBuilder.Text(texts, "Caption", UiStyle.Caption with { Wrap = false }, Released("caption"), 340f, 32f);
        var movieName = UiBuilder.Label(texts, "Name", UiStyle.CardTitle with { RichText = false }, width: 340f, height: 44f);
        var sales = UiBuilder.Text(texts, "Sales", UiStyle.Body.Colored(UiStyle.Money) with { Wrap = false }, Released("sales"), 340f, 44f);
        // Four bars and the three gaps of 12 between them: 160 + 36 = 196.
        var chart = UiBuilder.Box(row, "Chart", 4 * barWidth + 3 * 12f, barHeight).SceneObject;
        var bars = new RectTransform[4];
        for (var i = 0; i < bars.Length; i++)
        {
            // Bar 0 is the newest week, at the right.
            var bar = UiObjects.CreateChild(chart, $"Week{i}", new Vector2(barWidth, 0f));
            bar.AnchorMin = bar.AnchorMax = new Vector2(0f, 0f);
            // Bars start with no height and stand on their lower edge, so growing one extends it
            // upwards only.
            bar.Pivot = new Vector2(0.5f, 0f);
            // Bar 0 is centred on 3 × 52 + 20 = 176 and ends at 196, the chart's right edge; bar 3
            // is centred on 20 and starts at the left edge.
            bar.AnchoredPosition = new Vector2((3 - i) * (barWidth + 12f) + barWidth / 2f, 0f);
            bar.SceneObject.AddComponent(new RoundedBox { Color = i == 0 ? UiStyle.Money : UiStyle.Money.WithAlpha(0.55f), Radius = 6f, RaycastTarget = false });
            bars[i] = bar;
        }

        var localization = resources.Localization ?? throw new InvalidOperationException("The studio's room templates need the localization.");
        // The view's limits repeat the sizes the chart was laid out with: a bar wider than
        // barWidth would eat into the gaps, and one taller than barHeight would leave the chart.
        panel.SceneObject.AddComponent(new ReleasedProjectView(resources.Tweens)
        {
            Header = panel.SceneObject.AddComponent(new UITextUpdater(localization, [movieName])),
            SalesLse = sales,
            Stats = bars,
            StartXSize = 8f,
            EndXSize = barWidth,
            MaxYSize = barHeight,
        });
        // Built hidden, so the panel takes no room on the screen until it is activated.
        panel.SceneObject.SetActive(false);
    }

    private static Solvane.Engine.Localization.LocalizedString Released(string key) => new("studio_releasedProject", key);

    /// <summary>The icon of the points a production track earns.</summary>
    public static string TrackIcon(MovieProductionStage stage) => stage switch
    {
        MovieProductionStage.Acting => "acting",
        MovieProductionStage.Decor => "decor",
        MovieProductionStage.Action => "action",
        MovieProductionStage.Music => "music",
        MovieProductionStage.VFX => "vfx",
        _ => "atmosphere",
    };
}
