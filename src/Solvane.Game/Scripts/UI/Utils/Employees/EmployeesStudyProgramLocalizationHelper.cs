/*
 * Builds the localized texts for employee study programs: a program's name, the line saying what
 * it trains, and the line for having nothing left to learn. The training line joins two switches,
 * one from characteristic to entry key and one from tier to a step count, which becomes a run of
 * icons passed as a named argument. Both format methods write straight into the text component
 * they are given, and the class keeps no state.
 */
using System.Text;
using Solvane.Engine.Localization;
using Solvane.Features.Employees;

namespace Solvane.UI.Utils.Employees;

public static class EmployeesStudyProgramLocalizationHelper
{
    public const string TableReference = "employees_study_programs";
    /// <summary>
    /// Holds the training lines and the nothing-left line; program names come from the other table.
    /// </summary>
    public const string StudyTableReference = "employee_study";
    public const string NothingLeftToLearnEntry = "nothing_left_to_learn";
    /// <summary>
    /// Entries that show the icons must refer to the argument by exactly this name.
    /// </summary>
    public const string SpriteValueVariableName = "sprite_value";

    /// <summary>A study program's name; its id is its entry key.</summary>
    public static LocalizedString GetNameLs(string id) => new(TableReference, id);

    /// <summary>
    /// Shows what a program trains, followed by one "up" icon per tier step (textbooks one, certification four),
    /// and refreshes the component.
    /// </summary>
    public static void FormatCharacteristic(
        ILocalizedTextComponent component, EmployeeCharacteristic characteristic, EmployeeStudyProgramCategory category)
    {
        ArgumentNullException.ThrowIfNull(component);
        // Speed with Courses, for instance, selects "speed_up" and passes three icons as
        // sprite_value.
        component.StringReference = new LocalizedString(StudyTableReference, GetCharacteristicKey(characteristic))
            .With(SpriteValueVariableName, RepeatIcon(GetCategorySteps(category)));
        component.RefreshString();
    }

    /// <summary>
    /// Replaces the component's whole reference, so no icon argument from an earlier
    /// FormatCharacteristic call carries over.
    /// </summary>
    public static void FormatAsNothingLeftToLearn(ILocalizedTextComponent component)
    {
        ArgumentNullException.ThrowIfNull(component);
        component.StringReference = new LocalizedString(StudyTableReference, NothingLeftToLearnEntry);
        component.RefreshString();
    }

    /// <summary>
    /// An unlisted characteristic gives an empty key, which FormatCharacteristic passes on
    /// unchecked.
    /// </summary>
    public static string GetCharacteristicKey(EmployeeCharacteristic characteristic) => characteristic switch
    {
        EmployeeCharacteristic.Mastery => "mastery_up",
        EmployeeCharacteristic.Speed => "speed_up",
        EmployeeCharacteristic.Research => "research_up",
        EmployeeCharacteristic.Effectivity => "effectivity_up",
        _ => string.Empty,
    };

    /// <summary>How many icons a tier shows; 0 for a tier not listed.</summary>
    public static int GetCategorySteps(EmployeeStudyProgramCategory category) => category switch
    {
        EmployeeStudyProgramCategory.Textbooks => 1,
        EmployeeStudyProgramCategory.Practice => 2,
        EmployeeStudyProgramCategory.Courses => 3,
        EmployeeStudyProgramCategory.Certification => 4,
        _ => 0,
    };

    private static string RepeatIcon(int count)
    {
        var icon = EmojiHelper.GetEmoji(EmojiType.StudyProgramUp);
        // Sized for the exact result: four steps of the ten-character tag "<sprite=2>" need 40
        // characters, and zero steps yield an empty string.
        var text = new StringBuilder(icon.Length * count);
        for (var i = 0; i < count; i++)
            text.Append(icon);
        return text.ToString();
    }
}
