using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// One figure in its kind's colour (money, fans, points, a date; see the <see cref="ValueStyle"/> presets), with
/// the kind's icon before it when an icon sheet is given and a caption under it when one is given. Its view fills
/// <see cref="Value"/>, usually with a <c>SharedLocalizationHelper</c> format.
/// </summary>
public sealed class LabelledValue
{
    private const float IconSize = 44f;
    private const float IconGap = 14f;

    public LabelledValue(SceneObject parent, string name, ValueStyle kind, float width, float height,
        LocalizedString? value = null, SpriteAtlas? icons = null, LocalizedString? caption = null, TextStyle? text = null)
    {
        ArgumentNullException.ThrowIfNull(kind);
        var style = (text ?? UiStyle.Number).Colored(kind.Color);
        var icon = kind.Icon is { } iconName ? icons?.Find(iconName) : null;
        if (caption is null)
        {
            SceneObject = UiBuilder.Group(parent, name, UiStyle.Row with { Spacing = IconGap, Align = TextAnchor.MiddleLeft }, width, height);
            UiBuilder.Icon(SceneObject, "Icon", icon, IconSize);
            Value = UiBuilder.Text(SceneObject, "Value", style, value, icon is null ? width : width - IconSize - IconGap, MathF.Min(height, 60f));
            return;
        }

        SceneObject = UiBuilder.Group(parent, name, UiStyle.Column with { Spacing = 2f, Align = TextAnchor.UpperLeft }, width);
        Value = UiBuilder.Text(SceneObject, "Value", style, value, width, height);
        Caption = UiBuilder.Text(SceneObject, "Caption", UiStyle.Caption, caption, width, 32f);
    }

    public SceneObject SceneObject { get; }

    public LocalizedText Value { get; }

    public LocalizedText? Caption { get; }
}
