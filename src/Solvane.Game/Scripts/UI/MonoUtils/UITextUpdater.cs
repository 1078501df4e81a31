using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.MonoUtils;

/// <summary>Writes one text, plain or localized, to several labels, and keeps a localized one current.</summary>
public sealed class UITextUpdater : Component
{
    private readonly IReadOnlyList<TextLabel> _texts;
    private readonly LocalizationSystem _localization;
    private LocalizedString? _localizedString;
    private IDisposable? _following;

    public UITextUpdater(LocalizationSystem localization, IReadOnlyList<TextLabel> texts)
    {
        _localization = localization;
        _texts = texts;
    }

    public LocalizedString? LocalizedString => _localizedString;

    public string? CurrentText { get; private set; }

    public void UpdateText(string text)
    {
        StopFollowing();
        Write(text);
    }

    public void UpdateText(LocalizedString text)
    {
        StopFollowing();
        _localizedString = text;
        // Subscribing delivers the current rendering at once and every later one (language changes, refreshes).
        _following = text.Subscribe(_localization, Write);
    }

    protected override void OnDestroy() => StopFollowing();

    private void StopFollowing()
    {
        _following?.Dispose();
        _following = null;
        _localizedString = null;
    }

    private void Write(string text)
    {
        CurrentText = text;
        foreach (var label in _texts)
            label.Text = text;
    }
}
