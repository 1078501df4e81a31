using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// A card: a raised rounded panel of a fixed size that lays out what is put in it (<see cref="UiStyle.Card"/> unless told). It can be a button (a tap selects it), show the selection outline, and pass a drag that
/// starts on it to the scroll list it sits in.
/// </summary>
public sealed class CardFrame
{
    private readonly RoundedBox _face;

    public CardFrame(SceneObject parent, string name, float width, float height, LayoutStyle? layout = null, bool shadow = true)
    {
        SceneObject = UiBuilder.Box(parent, name, width, height).SceneObject;
        _face = SceneObject.AddComponent(new RoundedBox
        {
            Color = UiStyle.RaisedPanel,
            Radius = UiStyle.CardRadius,
            ShadowColor = shadow ? UiStyle.Shadow : default,
            RaycastTarget = false,
        });
        (layout ?? UiStyle.Card).AddTo(SceneObject);
    }

    public SceneObject SceneObject { get; }

    /// <summary>The card's button after <see cref="Clickable"/>.</summary>
    public Button? Button { get; private set; }

    /// <summary>The selection outline after <see cref="Selectable"/>.</summary>
    public UISelectableBackplate? Selection { get; private set; }

    /// <summary>The whole card is a button; <paramref name="onClick"/> runs on a tap.</summary>
    public CardFrame Clickable(Action onClick)
    {
        _face.RaycastTarget = true;
        Button = SceneObject.AddComponent(new Button { TargetGraphic = _face, Colors = UiStyle.ButtonColors(UiStyle.RaisedPanel) });
        Button.OnClick.Subscribe(_ => onClick());
        return this;
    }

    /// <summary>The selection look: the primary outline around the card, off at first.</summary>
    public CardFrame Selectable()
    {
        Selection = UiBuilder.SelectionOutline(SceneObject, UiStyle.CardRadius);
        return this;
    }

    /// <summary>
    /// A dimming veil ("DisabledLook") over the card while its <see cref="UIButtonInteractableHandler"/> says disabled;
    /// whether such a card still takes a tap is the screen's rule (switch its button off as well to block it).
    /// </summary>
    public CardFrame WithDisabledLook()
    {
        var veil = UiObjects.CreateChild(SceneObject, "DisabledLook");
        veil.StretchToParent();
        veil.SceneObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        veil.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Background.WithAlpha(0.6f), Radius = UiStyle.CardRadius, RaycastTarget = false });
        veil.SceneObject.SetActive(false);
        SceneObject.AddComponent(new UIButtonInteractableHandler([], [veil.SceneObject]));
        return this;
    }

    /// <summary>A drag that starts on the card scrolls its list instead of ending as a tap.</summary>
    public CardFrame InScrollList()
    {
        SceneObject.AddComponent(new UIPassEventsToScrollRect());
        return this;
    }
}
