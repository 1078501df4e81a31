/*
 * Fills one row of the study list from an EmployeeStudyProgramButtonParams and, when pressed,
 * sends the row's id to the command those params carry. SetData can run again on the same row: it
 * drops the former click subscription, takes the new id and sets the texts anew. The last
 * subscription ends with the component.
 */
using R3;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.EmployeeStudy;

/// <summary>One study program: its name, what it trains (or that there is nothing left to learn) and its two prices.</summary>
public sealed class EmployeeStudyProgramButton : Component, IProgramButton<EmployeeStudyProgramButtonParams>
{
    public const string ProgramsTable = "employees_study_programs";
    public const string NothingLeftEntry = "nothing_left_to_learn";

    private IDisposable? _click;
    private Color? _characteristicDefaultColor;

    public required Button Button { get; init; }

    public required LocalizedText NameLse { get; init; }

    public required LocalizedText CharacteristicLse { get; init; }

    public required LocalizedText ResearchPointsCostLse { get; init; }

    public required LocalizedText MoneyCostLse { get; init; }

    public required UISelectableBackplate SelectableBackplate { get; init; }

    public Color LimitReachedColor { get; init; } = new(242, 64, 0, 255);

    public string? Id { get; private set; }

    /// <summary>
    /// Falls back to the mastery entry for any characteristic not named here, so a new enum member
    /// shows that text instead of failing.
    /// </summary>
    public static string CharacteristicEntry(EmployeeCharacteristic characteristic) => characteristic switch
    {
        EmployeeCharacteristic.Speed => "speed_up",
        EmployeeCharacteristic.Research => "research_up",
        EmployeeCharacteristic.Effectivity => "effectivity_up",
        _ => "mastery_up",
    };

    public void SetData(EmployeeStudyProgramButtonParams data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _click?.Dispose();
        Id = data.Id;
        NameLse.StringReference = new LocalizedString(ProgramsTable, data.Id);
        var program = data.ProgramConfig;
        // The number of up sprites is the tier's numeric enum value plus one: value 0 gives one
        // sprite, value 2 gives three. Renumbering the enum therefore changes what the rows show.
        CharacteristicLse.StringReference = data.IsLimitReached
            ? new LocalizedString(EmployeeStudyCategoryTextHelper.TableReference, NothingLeftEntry)
            : new LocalizedString(EmployeeStudyCategoryTextHelper.TableReference, CharacteristicEntry(program.Characteristic))
                .With(SharedLocalizationHelper.SpriteValueVariableName, string.Concat(Enumerable.Repeat(EmojiHelper.GetEmoji(EmojiType.StudyProgramUp), (int)program.ProgramCategory + 1)));
        if (CharacteristicLse.Label is { } label)
        {
            // Only the first colour seen is kept. Reading it on every call would take
            // LimitReachedColor for the default once a row had shown a reached limit.
            _characteristicDefaultColor ??= label.Color;
            label.Color = data.IsLimitReached ? LimitReachedColor : _characteristicDefaultColor.Value;
        }

        SharedLocalizationHelper.FormatAs_ResearchPoints(ResearchPointsCostLse, program.ResearchPointsCost, EmojiType.ResearchBlue);
        SharedLocalizationHelper.FormatAs_Default_Money(MoneyCostLse, program.MoneyCost, EmojiType.MoneyBlue);
        var command = data.Command;
        // Without the Dispose above, a refilled row would execute once for each SetData call.
        _click = Button.OnClick.Subscribe(_ => command.Execute(Id ?? string.Empty));
    }

    protected override void OnDestroy() => _click?.Dispose();
}
