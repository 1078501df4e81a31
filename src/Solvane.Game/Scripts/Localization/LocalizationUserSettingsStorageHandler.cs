using Solvane.Core.Storage;
using Solvane.Engine.Localization;

namespace Solvane.Localization;

public sealed class LocalizationUserSettingsStorageHandler : StorageHandler<LocalizationUserSettingsData>
{
    public LocalizationUserSettingsStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }

    /// <summary>Stores the locale's code and writes the file at once; none changes nothing.</summary>
    public void SetLocale(Locale? locale)
    {
        if (locale is null)
            return;
        if (Data is null)
            InitData();
        Data!.localeCode = locale.Code;
        SerializeData();
    }

    /// <summary>The stored code; null when nothing is stored (an unreadable file reads as nothing stored).</summary>
    public string? GetLocaleCode() => Data?.localeCode;

    protected override void InitData() => Data = new LocalizationUserSettingsData();
}
