using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// A row of a program list (research, study) in a vertical <see cref="ScrollList"/>: a selectable card with the
/// program's name, a caption under it when asked for, and its research-point and money prices at the right end.
/// The row's own button runs the program's command; the card lends it its face.
/// </summary>
public sealed class ProgramRow
{
    public const float CostWidth = 200f;

    private static readonly LayoutStyle RowLayout = UiStyle.Row with { Spacing = 16f, Align = TextAnchor.MiddleLeft, Padding = new RectOffset(28f, 28f, 0f, 0f) };
    private static readonly LayoutStyle Texts = UiStyle.Column with { Spacing = 2f, Align = TextAnchor.MiddleLeft };

    public ProgramRow(SceneObject content, float width, float height, bool withCaption)
    {
        var card = new CardFrame(content, "Program", width, height, RowLayout, shadow: false).Selectable().InScrollList().Clickable(() => { });
        SceneObject = card.SceneObject;
        Button = card.Button!;
        Selection = card.Selection!;
        var textsWidth = width - 56f - 2 * CostWidth - 32f;
        if (withCaption)
        {
            var texts = UiBuilder.Group(SceneObject, "Texts", Texts, textsWidth, height);
            Name = UiBuilder.Text(texts, "Name", UiStyle.Body with { Bold = true, Wrap = false }, height: 44f);
            Caption = UiBuilder.Text(texts, "Caption", UiStyle.Caption with { Wrap = false }, height: 36f);
        }
        else
        {
            Name = UiBuilder.Text(SceneObject, "Name", UiStyle.Body with { Bold = true, Wrap = false }, width: textsWidth, height: height);
        }

        ResearchPoints = UiBuilder.Text(SceneObject, "ResearchPoints", UiStyle.Number.Colored(UiStyle.Research) with { Align = HorizontalTextAlignment.Right }, width: CostWidth, height: height);
        Money = UiBuilder.Text(SceneObject, "Money", UiStyle.Number.Colored(UiStyle.Money) with { Align = HorizontalTextAlignment.Right }, width: CostWidth, height: height);
    }

    public SceneObject SceneObject { get; }

    public Button Button { get; }

    public UISelectableBackplate Selection { get; }

    public LocalizedText Name { get; }

    public LocalizedText? Caption { get; }

    public LocalizedText ResearchPoints { get; }

    public LocalizedText Money { get; }
}
