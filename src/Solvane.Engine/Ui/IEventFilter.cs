namespace Solvane.Engine.Ui;

/// <summary>
/// A component that implements many handler interfaces but wants only some event kinds (an event trigger with a few
/// entries); for the others the event passes on to its parents as if the component were not there.
/// </summary>
public interface IEventFilter
{
    bool Handles(UiEventKind kind);
}
