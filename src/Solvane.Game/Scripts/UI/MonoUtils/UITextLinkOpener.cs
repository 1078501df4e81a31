using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.MonoUtils;

/// <summary>Opens the web address of a link tapped in a rich text; links of any other kind are ignored.</summary>
public sealed class UITextLinkOpener : Component, IPointerClickHandler
{
    private readonly ILinkOpener _links;
    private TextLabel? _text;

    public UITextLinkOpener(ILinkOpener links, TextLabel? text = null)
    {
        _links = links;
        _text = text;
    }

    public static bool IsWebAddress(string? id) =>
        id is not null
        && (id.StartsWith("http://", StringComparison.Ordinal) || id.StartsWith("https://", StringComparison.Ordinal));

    public void OnPointerClick(PointerEventData eventData)
    {
        _text ??= SceneObject.GetComponent<TextLabel>();
        if (_text is null)
            return;
        var link = _text.GetLinkAt(eventData.Position);
        if (IsWebAddress(link))
            _links.Open(link!);
    }
}
