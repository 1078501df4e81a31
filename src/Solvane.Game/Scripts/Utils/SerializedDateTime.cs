/*
 * Pairs a date with a sortable text form: the constructor fills both, and the settings-read
 * callback rebuilds the date from the text, with null or empty text giving the default date.
 */
using System.Globalization;
using Solvane.Engine.Settings;

namespace Solvane.Utils;

/// <summary>A real-world time stamp (the device's local time), as save slots keep it.</summary>
public sealed class SerializedDateTime : ISettingsReadCallback
{
    private string? _serializedDateTime;

    public DateTime Value;

    public SerializedDateTime()
    {
    }

    public SerializedDateTime(DateTime value)
    {
        Value = value;
        // Whole seconds only and no offset: 12:30:45.9 is kept as 12:30:45.
        _serializedDateTime = value.ToString("s", CultureInfo.InvariantCulture);
    }

    void ISettingsReadCallback.OnAfterSettingsRead() =>
        Value = string.IsNullOrEmpty(_serializedDateTime)
            ? default
            : DateTime.Parse(_serializedDateTime, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);

    public override string ToString() => Value.ToString("s", CultureInfo.InvariantCulture);
}
