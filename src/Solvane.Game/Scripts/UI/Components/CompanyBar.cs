/*
 * Builds a strip anchored to the top edge of a screen and puts three figures in it, in a
 * left-aligned row. The constructor does all the work: it places the bar, adds its panel and row
 * layout, creates the date, fans and money texts through one helper, then hands those texts to a
 * view component that fills them.
 */
using System.Numerics;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components.CompanyInfo;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// The loaded company's date, fans and money along the top edge of a screen ("CompanyInfo"), followed live. The
/// screen's context installs <see cref="CompanyInfoInstaller"/> for it.
/// </summary>
public sealed class CompanyBar
{
    public const float Height = 88f;

    private static readonly LayoutStyle Layout = UiStyle.Row with
    {
        Spacing = 48f,
        Align = TextAnchor.MiddleLeft,
        Padding = new RectOffset(36f, 36f, 0f, 0f),
        ExpandHeight = true,
    };

    public CompanyBar(SceneObject screenRoot, SpriteAtlas? icons)
    {
        var bar = UiObjects.CreateChild(screenRoot, "CompanyInfo");
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        // The anchors span the parent's width, so this x is added to that width and leaves one
        // margin on each side; y is the plain height.
        bar.SizeDelta = new Vector2(-2 * UiStyle.Margin, Height);
        bar.AnchoredPosition = new Vector2(0f, -UiStyle.Margin / 2f);
        // Set before the figures are made, because Stat uses it as their parent.
        SceneObject = bar.SceneObject;
        SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Panel, Radius = UiStyle.CardRadius, ShadowColor = UiStyle.Shadow, RaycastTarget = false });
        Layout.AddTo(SceneObject);
        Date = Stat("Date", UiStyle.DateValue, "company_info_date", 680f, icons);
        Fans = Stat("Fans", UiStyle.FansValue, "company_info_fans", 240f, icons);
        Money = Stat("Money", UiStyle.MoneyValue, "company_info_money", 280f, icons);
        // Comes last because the view needs all three texts when it is created.
        SceneObject.AddComponent(new CompanyInfoView { DateLse = Date.Value, FansLse = Fans.Value, MoneyLse = Money.Value });
    }

    public SceneObject SceneObject { get; }

    public LabelledValue Date { get; }

    public LabelledValue Fans { get; }

    public LabelledValue Money { get; }

    private LabelledValue Stat(string name, ValueStyle kind, string entry, float width, SpriteAtlas? icons) =>
        new(SceneObject, name, kind, width, Height, new LocalizedString(SharedLocalizationHelper.TableReference, entry), icons);
}
