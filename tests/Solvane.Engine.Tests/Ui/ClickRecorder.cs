using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

/// <summary>Writes every pointer event it gets into a shared log as "name:event".</summary>
internal sealed class ClickRecorder(string name, List<string> log) : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEventData eventData) => log.Add($"{name}:down");

    public void OnPointerUp(PointerEventData eventData) => log.Add($"{name}:up");

    public void OnPointerClick(PointerEventData eventData) => log.Add($"{name}:click");
}
