/*
 * Lays out a staff card's objects inside a frame the caller supplies, then attaches the
 * EmployeeCard component that later fills them. Build adds the children from top to bottom, using
 * StatCell for the skill rows and T for the captions, and hands the labels and rows it must change
 * to the component. No employee data is read here: names, numbers and the portrait appear only
 * once FillData runs on the returned card.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Utils;

namespace Solvane.UI.MonoUtils.EmployeeCard;

/// <summary>
/// Builds a staff member's card in the game's look: the portrait, the name, the level, the skills (the producer's
/// effectiveness in their place for the producer) and the monthly salary. Sizes are at the 1920×1080 reference.
/// </summary>
public static class EmployeeCardBuilder
{
    public const string Table = "employee_card";
    public const float Width = 400f;
    public const float Height = 560f;
    public const float PortraitSize = 160f;

    /// <summary>
    /// Row width shared by the stat cells and the salary line: 400 - 48 = 352. Their inner widths
    /// are derived from it, so changing Width resizes the captions and the salary value with it.
    /// </summary>
    private const float Inner = Width - 48f;
    private const float StatHeight = 44f;

    private static readonly LayoutStyle Content = UiStyle.Card with { Spacing = 10f, Align = TextAnchor.UpperCenter };
    private static readonly LayoutStyle Stat = UiStyle.Row with { Spacing = 8f, Align = TextAnchor.MiddleLeft, Padding = new RectOffset(12f, 12f, 0f, 0f) };
    private static readonly TextStyle OneLineCaption = UiStyle.Caption with { Wrap = false };

    /// <summary>The card alone, inside a <see cref="CardFrame"/> the caller makes (so it can be clickable or selectable).</summary>
    public static EmployeeCard Build(CardFrame frame, LocalizationSystem localization, CardPortraitRelay portraits)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var card = frame.SceneObject;
        var portrait = UiBuilder.Box(UiBuilder.Group(card, "PortraitRow", UiStyle.Row, height: PortraitSize), "Portrait", PortraitSize, PortraitSize).SceneObject;
        // Raycasts are off here, on the avatar and on the stat backgrounds, so these graphics
        // don't take the pointer from a frame made clickable.
        portrait.AddComponent(new RoundedBox { Color = UiStyle.Panel, Radius = UiStyle.CardRadius, RaycastTarget = false });
        var avatar = UiBuilder.Fill(UiObjects.CreateChild(portrait, "Avatar").SceneObject.AddComponent(new RawImage { RaycastTarget = false }));

        var nameLabel = UiBuilder.Label(card, "Name", UiStyle.CardTitle.Centered, height: 44f);
        // The name goes through an updater because FillData passes either a custom string or a
        // localized name.
        var name = card.AddComponent(new UITextUpdater(localization, [nameLabel]));
        var level = StatCell(card, "Level", "level", "<sprite=12>");
        var mastery = StatCell(card, "Mastery", "mastery", "<sprite=8>");
        var speed = StatCell(card, "Speed", "speed", "<sprite=13>");
        var research = StatCell(card, "Research", "research", "<sprite=11>");
        var effectivity = StatCell(card, "Effectivity", "effectivity", "<sprite=7>");
        var salaryRow = UiBuilder.Group(card, "Salary", UiStyle.Row with { Spacing = 0f, Align = TextAnchor.MiddleLeft }, Inner, 40f);
        UiBuilder.Text(salaryRow, "Caption", OneLineCaption, T("salary"), 160f, 40f);
        // Caption and value fill the row exactly, as its spacing is 0: 160 + 192 = 352.
        var salary = new LabelledValue(salaryRow, "Value", UiStyle.MoneyValue, Inner - 160f, 40f, text: UiStyle.Number with { Align = HorizontalTextAlignment.Right });

        // The relay's methods are passed, not its current delegates, so the card can be built
        // before Create is set; filling it before then throws. Rows for both kinds of staff exist
        // on every card, and FillData shows one set by specialization. Level is in neither list,
        // so it stays visible for both.
        return card.AddComponent(new EmployeeCard(portraits.Make, portraits.Free)
        {
            Name = name,
            LevelValue = level.Value,
            MasteryValue = mastery.Value,
            SpeedValue = speed.Value,
            ResearchValue = research.Value,
            EffectivityValue = effectivity.Value,
            ProducerStats = [effectivity.Cell],
            EmployeesStats = [mastery.Cell, speed.Cell, research.Cell],
            SalaryValueLse = salary.Value,
            AvatarRawImage = avatar,
        });
    }

    private static LocalizedString T(string key) => new(Table, key);

    /// <summary>A row of the skills: its icon and caption, and the value at its right end.</summary>
    private static (SceneObject Cell, TextLabel Value) StatCell(SceneObject card, string name, string captionKey, string icon)
    {
        var cell = UiBuilder.Group(card, name, Stat, Inner, StatHeight);
        cell.AddComponent(new RoundedBox { Color = UiStyle.Panel, Radius = UiStyle.ButtonRadius, RaycastTarget = false });
        UiBuilder.Label(cell, "Icon", UiStyle.Caption.Colored(UiStyle.Text), icon, 28f, StatHeight);
        // The caption takes what the row has left after padding (24), icon (28), value (64) and
        // two 8-unit gaps (16): 352 - 132 = 220. Change these together with Stat, or the value no
        // longer ends at the right edge.
        UiBuilder.Text(cell, "Caption", OneLineCaption, T(captionKey), Inner - 24f - 28f - 64f - 16f, StatHeight);
        return (cell, UiBuilder.Label(cell, "Value", UiStyle.Number with { Align = HorizontalTextAlignment.Right }, width: 64f, height: StatHeight));
    }
}
