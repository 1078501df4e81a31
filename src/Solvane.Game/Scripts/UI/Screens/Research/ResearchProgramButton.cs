/*
 * Shows one research program as a row and sends its id to a command when tapped. SetData may run
 * again on the same row: it drops the old click subscription, refills the texts, repaints both
 * prices and subscribes to the new command. The two colour fields outlive such calls, so a price
 * can return from the ban colour to its own.
 */
using Solvane.Engine.Platform;
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Research;

/// <summary>One program of the research screen: its name and its two prices, each in the ban colour when it cannot be paid.</summary>
public sealed class ResearchProgramButton : Component, IProgramButton<ResearchProgramButtonParams>
{
    private IDisposable? _click;
    private Color? _researchPointsColor;
    private Color? _moneyColor;

    public required Button Button { get; init; }

    public required LocalizedText NameLse { get; init; }

    public required LocalizedText ResearchPointsCostLse { get; init; }

    public required LocalizedText MoneyCostLse { get; init; }

    public required UISelectableBackplate SelectableBackplate { get; init; }

    public Color BanColor { get; init; } = UiStyle.Danger;

    public string? Id { get; private set; }

    public void SetData(ResearchProgramButtonParams data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Without this a refilled row would run the earlier command as well on each tap.
        _click?.Dispose();
        Id = data.Id;
        NameLse.StringReference = ResearchLocalizationHelper.GetNameLs(data.Id);
        SharedLocalizationHelper.FormatAs_ResearchPoints_LeftIcon(ResearchPointsCostLse, data.ProgramConfig.ResearchPointsCost, EmojiType.ResearchBlue);
        SharedLocalizationHelper.FormatAs_Default_Money(MoneyCostLse, data.ProgramConfig.MoneyCost, EmojiType.MoneyBlue);
        Paint(ResearchPointsCostLse, ref _researchPointsColor, data.HasEnoughResearchPoints);
        Paint(MoneyCostLse, ref _moneyColor, data.HasEnoughMoney);
        var command = data.Command;
        _click = Button.OnClick.Subscribe(_ => command.Execute(Id ?? string.Empty));
    }

    protected override void OnDestroy() => _click?.Dispose();

    private void Paint(LocalizedText text, ref Color? own, bool affordable)
    {
        if (text.Label is not { } label)
            return;
        // The label's colour is taken only on the first paint. Were it read each time, a price
        // painted with BanColor once would take that as its own colour and stay so after becoming
        // affordable.
        own ??= label.Color;
        label.Color = affordable ? own.Value : BanColor;
    }
}
