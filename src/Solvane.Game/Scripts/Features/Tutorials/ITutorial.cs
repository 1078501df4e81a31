namespace Solvane.Features.Tutorials;

/// <summary>One tutorial: it listens to its signal while subscribed and tells the callback when its moment has come.</summary>
public interface ITutorial
{
    string TutorialId { get; }

    void Subscribe(Action<ITutorial> callback);

    void Unsubscribe();

    /// <summary>Shows the tutorial's message.</summary>
    void Activate();
}
