using R3;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// The localized-text component behind a screen's texts: it follows its <see cref="StringReference"/> (table and
/// entry set in the template, arguments replaced by code) through the UI system's localization while it is enabled,
/// writes each rendering into its label (the <see cref="TextLabel"/> on its object unless told otherwise) and
/// reports it through <see cref="OnStringChanged"/>. A language change renders it again; so does
/// <see cref="RefreshString"/> after its arguments were changed. While disabled it follows nothing and catches up
/// when enabled again.
/// </summary>
public sealed class LocalizedText : Component, ILocalizedTextComponent
{
    private readonly Subject<string> _onStringChanged = new();
    private LocalizedString _stringReference = new();
    private TextLabel? _label;
    private IDisposable? _following;
    private UiSystem? _system;

    /// <summary>The label written to; the one on the same object when not set.</summary>
    public TextLabel? Label
    {
        get => _label ?? (IsAttached ? SceneObject.GetComponent<TextLabel>() : null);
        set => _label = value;
    }

    public LocalizedString StringReference
    {
        get => _stringReference;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _stringReference))
                return;
            _stringReference = value;
            if (IsActiveAndEnabled)
                Follow();
        }
    }

    /// <summary>Every rendering of the text, in the order subscribed.</summary>
    public Observable<string> OnStringChanged => _onStringChanged;

    /// <summary>The text last rendered, or null before the first rendering.</summary>
    public string? CurrentText { get; private set; }

    /// <summary>Points the component at an entry of a table, with no arguments.</summary>
    public void SetEntry(string table, string entry) => StringReference = new LocalizedString(table, entry);

    public void RefreshString()
    {
        if (_following is null)
        {
            if (IsActiveAndEnabled)
                Follow();
            return;
        }

        _stringReference.RefreshString();
    }

    protected internal override void OnEnable()
    {
        _system = SceneObject.LiveLoop?.Ui ?? _system;
        Follow();
    }

    protected internal override void OnDisable() => StopFollowing();

    protected internal override void OnDestroy()
    {
        StopFollowing();
        _onStringChanged.Dispose();
    }

    private void Follow()
    {
        StopFollowing();
        if (_stringReference.IsEmpty)
            return;
        if (_system?.Localization is not { } localization)
        {
            SceneObject.LiveLoop?.Log.Warning($"{this} shows '{_stringReference}' without a localization system; the UI system has none.");
            return;
        }

        _following = _stringReference.Subscribe(localization, Show);
    }

    private void StopFollowing()
    {
        _following?.Dispose();
        _following = null;
    }

    private void Show(string text)
    {
        CurrentText = text;
        if (Label is { } label)
            label.Text = text;
        _onStringChanged.OnNext(text);
    }
}
