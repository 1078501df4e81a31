namespace Solvane.Engine.Localization;

/// <summary>
/// A text element that shows a localized text and re-renders it when the language changes. The UI toolkit's text
/// component implements it; formatters that fill a view's text write through it, so they need no view type.
/// </summary>
public interface ILocalizedTextComponent
{
    /// <summary>The text shown: set in the template, replaced by code, its arguments changed in place.</summary>
    LocalizedString StringReference { get; set; }

    /// <summary>Renders <see cref="StringReference"/> again with its current arguments.</summary>
    void RefreshString();
}
