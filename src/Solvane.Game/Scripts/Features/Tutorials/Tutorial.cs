/*
 * Connects one signal type to one tutorial. TutorialService passes its callback to Subscribe; a
 * signal that satisfies Matches is reported through it, and the service then decides whether to
 * call Activate, which opens a toast by firing OpenScreenSignal. Subclasses supply the id, the
 * condition and the message.
 */
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;
using Solvane.UI.Screens.Toast.Placement;

namespace Solvane.Features.Tutorials;

/// <summary>A tutorial driven by the signal <typeparamref name="T"/>; it holds its callback only while subscribed.</summary>
public abstract class Tutorial<T> : ITutorial
    where T : class
{
    public const string LocalizationTable = "tutorials";
    public const string ContinueButtonKey = "continue_button";
    public const string HeaderSuffix = "_header";
    public const string BodySuffix = "_body";

    private Action<ITutorial>? _callback;

    protected Tutorial(SignalBus signalBus)
    {
        SignalBus = signalBus;
    }

    public abstract string TutorialId { get; }

    public virtual string ScreenId => Screens.Toast;

    /// <summary>Where the message sits: clear of what it explains. Most tutorials explain the office.</summary>
    public virtual ToastPlacement Placement => TutorialPlacements.UnderCompanyBar;

    protected SignalBus SignalBus { get; }

    public static LocalizedString Text(string key) => new(LocalizationTable, key);

    /// <summary>
    /// The callback is stored before the bus is subscribed, so a signal cannot arrive while it is
    /// still unset.
    /// </summary>
    public void Subscribe(Action<ITutorial> callback)
    {
        _callback = callback;
        SignalBus.Subscribe<T>(OnSignal);
    }

    /// <summary>
    /// Passes the same method on the same instance as Subscribe, so the two delegates compare
    /// equal.
    /// </summary>
    public void Unsubscribe()
    {
        SignalBus.TryUnsubscribe<T>(OnSignal);
        _callback = null;
    }

    public abstract void Activate();

    public abstract bool Matches(T signal);

    /// <summary>
    /// The callback receives the tutorial and not the signal, so Activate cannot use the signal's
    /// data.
    /// </summary>
    public void OnSignal(T signal)
    {
        if (Matches(signal) && _callback is { } callback)
            callback(this);
    }

    /// <summary>The usual message: the id's header and body, and a button that only closes it.</summary>
    protected void OpenStandardMessage(string headerKey, string bodyKey) =>
        SignalBus.Fire(new OpenScreenSignal(
            ScreenId,
            new ToastParams(
                new ToastContinueButtonParams(null, Text(ContinueButtonKey), closeAfterApply: false),
                new ToastHeaderParams(Text(headerKey)),
                new ToastBodyParams(Text(bodyKey)))
            {
                Placement = Placement,
            },
            OpenScreenSignal.OpenType.Open,
            null));

    /// <summary>
    /// With the id "research" the keys are research_header and research_body.
    /// </summary>
    protected void OpenStandardMessage() => OpenStandardMessage(TutorialId + HeaderSuffix, TutorialId + BodySuffix);
}
