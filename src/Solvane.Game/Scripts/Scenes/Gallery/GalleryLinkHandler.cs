using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Scenes.Gallery;

/// <summary>Says which link of a rich text was clicked; a click beside the links does nothing.</summary>
public sealed class GalleryLinkHandler : Component, IPointerClickHandler
{
    private readonly TextLabel _label;
    private readonly TextLabel _status;

    public GalleryLinkHandler(TextLabel label, TextLabel status)
    {
        _label = label;
        _status = status;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_label.GetLinkAt(eventData.Position) is { } link)
            _status.Text = $"Link “{link}” · ссылка «{link}»";
    }
}
