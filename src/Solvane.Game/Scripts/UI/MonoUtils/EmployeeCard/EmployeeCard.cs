using System.Globalization;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.UI.Utils;

namespace Solvane.UI.MonoUtils.EmployeeCard;

/// <summary>
/// A staff member's card: name, level and skills, salary and a portrait. The card owns its portrait: it frees the
/// previous one before it makes the next and its last one when it is destroyed, so refilling a card leaks nothing.
/// </summary>
public sealed class EmployeeCard : Component
{
    private readonly CardPortrait _portrait;

    /// <param name="createPortrait">Renders a look into a new texture the card then owns.</param>
    /// <param name="releasePortrait">Frees a texture made by <paramref name="createPortrait"/>.</param>
    public EmployeeCard(Func<EmployeeSkinLayersConfig?, TextureHandle> createPortrait, Action<TextureHandle> releasePortrait)
    {
        _portrait = new CardPortrait(() => AvatarRawImage!, createPortrait, releasePortrait);
    }

    public required UITextUpdater Name { get; init; }

    public required TextLabel LevelValue { get; init; }

    public required TextLabel MasteryValue { get; init; }

    public required TextLabel SpeedValue { get; init; }

    public required TextLabel ResearchValue { get; init; }

    public required TextLabel EffectivityValue { get; init; }

    public IReadOnlyList<SceneObject> ProducerStats { get; init; } = [];

    public IReadOnlyList<SceneObject> EmployeesStats { get; init; } = [];

    public required ILocalizedTextComponent SalaryValueLse { get; init; }

    public required RawImage AvatarRawImage { get; init; }

    public void FillData(EmployeeModel employee, int salary, EmployeeSkinLayersConfig? employeeSkinConfig, int? producerEffectivity = null)
    {
        ArgumentNullException.ThrowIfNull(employee);
        if (!string.IsNullOrEmpty(employee.CustomName))
            Name.UpdateText(employee.CustomName);
        else
            Name.UpdateText(PersonNamesLocalizationHelper.Get(employee.NameId));
        LevelValue.Text = Text(employee.Level);
        MasteryValue.Text = Text(employee.Mastery);
        SpeedValue.Text = Text(employee.Speed);
        ResearchValue.Text = Text(employee.Research);
        EffectivityValue.Text = Text(producerEffectivity ?? 0);
        var isProducer = employee.Specialization == EmployeeSpecialization.Producer;
        foreach (var o in ProducerStats)
            o.SetActive(isProducer);
        foreach (var o in EmployeesStats)
            o.SetActive(!isProducer);

        _portrait.Show(employeeSkinConfig);
        SharedLocalizationHelper.FormatAs_Default_Money(SalaryValueLse, salary, EmojiType.MoneyBlue);
    }

    protected override void OnDestroy() => _portrait.Release();

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
