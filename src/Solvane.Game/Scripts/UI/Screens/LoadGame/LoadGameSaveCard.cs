/*
 * Shows one save slot and reports taps on it. Initialize writes the model's values into the texts
 * and picture, then keeps the slot's id and the select command; Select later sends that id through
 * the command. A tap does not highlight the card by itself: LoadGameView calls SetEnabled once the
 * selected index has been published.
 */
using R3;
using Solvane.Core.Saves;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;

namespace Solvane.UI.Screens.LoadGame;

/// <summary>One slot on the load-game list; a tap selects it.</summary>
public sealed class LoadGameSaveCard : Component
{
    private ReactiveCommand<Guid>? _selectSaveCommand;
    private Guid _saveId;

    public required UITextUpdater CompanyNameText { get; init; }

    public required LocalizedText GameDateLse { get; init; }

    public required LocalizedText FansLse { get; init; }

    public required LocalizedText MoneyLse { get; init; }

    public required LocalizedText SaveDataLse { get; init; }

    public required UISelectableBackplate SelectableBackplate { get; init; }

    /// <summary>A picture per studio level; a level without one shows <see cref="UnknownLevelPreview"/>.</summary>
    public required IReadOnlyDictionary<int, Sprite> LevelPreviewSprites { get; init; }

    public Sprite? UnknownLevelPreview { get; init; }

    public required Image LevelPreview { get; init; }

    public Guid SaveId => _saveId;

    /// <summary>
    /// Until this has run the command is null and Select does nothing.
    /// </summary>
    public void Initialize(LoadGameSaveCardModel model, ReactiveCommand<Guid> selectSaveCommand)
    {
        _saveId = model.SaveId;
        CompanyNameText.UpdateText(model.CompanyName ?? "");
        // A slot without a game date is still formatted, as year 0, month 0, week 0.
        var date = model.GameDate;
        SharedLocalizationHelper.FormatAs_CompanyInfo_GameDate(GameDateLse, date?.Year ?? 0, date?.Month ?? 0, date?.Week ?? 0);
        SharedLocalizationHelper.FormatAs_CompanyInfo_Fans(FansLse, model.Fans);
        SharedLocalizationHelper.FormatAs_CompanyInfo_Money(MoneyLse, model.Money);
        LoadGameScreenHelper.FormatAs_Save(SaveDataLse, model.SaveType == SaveType.Auto, model.SaveDateTime);
        LevelPreview.Sprite = LevelPreviewSprites.TryGetValue(model.StudioLevel, out var sprite) ? sprite : UnknownLevelPreview;
        _selectSaveCommand = selectSaveCommand;
    }

    /// <summary>The card's own button.</summary>
    public void Select() => _selectSaveCommand?.Execute(_saveId);

    /// <summary>
    /// Switches only the backplate; Select does not look at it, so an unselected card still answers
    /// a tap.
    /// </summary>
    public void SetEnabled(bool enabled) => SelectableBackplate.SetEnabled(enabled);
}
