namespace Solvane.Engine.Localization;

/// <summary>
/// A text the player sees: a reference to an entry of a named string table, with named arguments. It is a plain
/// value until something shows it: a holder subscribes with the localization system it renders through, gets the
/// current text at once, and gets it again whenever that system's language changes or <see cref="RefreshString"/>
/// is called (after the arguments were changed). Main thread only.
/// </summary>
public sealed class LocalizedString
{
    private readonly List<Holder> _holders = [];
    private LocalizedArguments _arguments = new();

    public LocalizedString()
    {
        TableReference = string.Empty;
    }

    public LocalizedString(string tableReference, TableEntryReference tableEntryReference)
    {
        TableReference = tableReference ?? string.Empty;
        TableEntryReference = tableEntryReference;
    }

    /// <summary>The string table's name, such as "person_names".</summary>
    public string TableReference { get; set; }

    public TableEntryReference TableEntryReference { get; set; }

    /// <summary>The named arguments; setting null gives an empty list.</summary>
    public LocalizedArguments Arguments
    {
        get => _arguments;
        set => _arguments = value ?? new LocalizedArguments();
    }

    /// <summary>Neither a table nor an entry is set.</summary>
    public bool IsEmpty => string.IsNullOrEmpty(TableReference) && TableEntryReference.IsEmpty;

    public bool HasHolders => _holders.Count > 0;

    /// <summary>Adds or replaces one argument and returns this text, so texts read as one expression.</summary>
    public LocalizedString With(string name, string? value) => Chain(Arguments.Set(name, value));

    public LocalizedString With(string name, int value) => Chain(Arguments.Set(name, value));

    public LocalizedString With(string name, long value) => Chain(Arguments.Set(name, value));

    public LocalizedString With(string name, float value) => Chain(Arguments.Set(name, value));

    public LocalizedString With(string name, double value) => Chain(Arguments.Set(name, value));

    public LocalizedString With(string name, bool value) => Chain(Arguments.Set(name, value));

    public LocalizedString With(string name, LocalizedString? value) => Chain(Arguments.Set(name, value));

    /// <summary>The text in the system's selected language, with the current arguments.</summary>
    public string GetLocalizedString(LocalizationSystem localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        return localization.Format(this);
    }

    /// <summary>
    /// Follows this text through <paramref name="localization"/>: <paramref name="onStringChanged"/> gets the text
    /// now, after every language change and after every <see cref="RefreshString"/>. Dispose the result to stop.
    /// </summary>
    public IDisposable Subscribe(LocalizationSystem localization, Action<string> onStringChanged)
    {
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(onStringChanged);
        var holder = new Holder(this, localization, onStringChanged);
        _holders.Add(holder);
        localization.SelectedLocaleChanged += holder.OnLocaleChanged;
        holder.Render();
        return holder;
    }

    /// <summary>Renders the text again for every holder; true when there was one.</summary>
    public bool RefreshString()
    {
        if (_holders.Count == 0)
            return false;
        // Nearly every text is shown in one place: a lone holder needs no copy of the list to be told safely.
        if (_holders.Count == 1)
        {
            _holders[0].Render();
            return true;
        }

        // A holder may stop following (or another may start) while it is told.
        foreach (var holder in _holders.ToArray())
        {
            if (!holder.IsDisposed)
                holder.Render();
        }

        return true;
    }

    /// <summary>"table/key", for logs and test failures.</summary>
    public override string ToString() => $"{TableReference}/{TableEntryReference}";

    private LocalizedString Chain(LocalizedArguments _) => this;

    private sealed class Holder : IDisposable
    {
        private readonly LocalizedString _text;
        private readonly LocalizationSystem _localization;
        private readonly Action<string> _onStringChanged;

        public Holder(LocalizedString text, LocalizationSystem localization, Action<string> onStringChanged)
        {
            _text = text;
            _localization = localization;
            _onStringChanged = onStringChanged;
        }

        public bool IsDisposed { get; private set; }

        public void OnLocaleChanged(Locale? locale)
        {
            if (!IsDisposed)
                Render();
        }

        public void Render() => _onStringChanged(_localization.Format(_text));

        public void Dispose()
        {
            if (IsDisposed)
                return;
            IsDisposed = true;
            _localization.SelectedLocaleChanged -= OnLocaleChanged;
            _text._holders.Remove(this);
        }
    }
}
