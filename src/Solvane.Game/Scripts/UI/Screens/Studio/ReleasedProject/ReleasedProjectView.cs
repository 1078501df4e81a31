using System.Numerics;
using R3;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;

namespace Solvane.UI.Screens.Studio.ReleasedProject;

/// <summary>
/// The panel of the movie in cinemas: its name, the tickets sold in thousands and a chart of the last four paid
/// weeks; the newest bar grows in, first in width and then in height, while the older ones stand at once.
/// </summary>
public sealed class ReleasedProjectView : ViewBase<ReleasedProjectViewModel>
{
    public const float GrowDuration = 0.5f;

    private readonly TweenRunner _tweens;
    private Sequence? _grow;

    public ReleasedProjectView(TweenRunner tweens)
    {
        _tweens = tweens;
    }

    /// <summary>What shows and hides; the view's own object when unset.</summary>
    public SceneObject? Root { get; init; }

    public required UITextUpdater Header { get; init; }

    public required ILocalizedTextComponent SalesLse { get; init; }

    /// <summary>The bars, the newest week first.</summary>
    public required IReadOnlyList<RectTransform> Stats { get; init; }

    public float StartXSize { get; init; } = 8f;

    public float EndXSize { get; init; } = 36f;

    public float MaxYSize { get; init; } = 100f;

    /// <summary>A bar's height for a week of <paramref name="value"/> tickets when the best week sold <paramref name="max"/>; 0 when no week sold any.</summary>
    public static float BarHeight(float maxHeight, int value, int max) => max <= 0 ? 0f : maxHeight * value / max;

    public void SetVisible(bool visible) => (Root ?? SceneObject).SetActive(visible);

    public void UpdateSales(int sales)
    {
        var text = SalesLse.StringReference;
        text.Arguments = new LocalizedArguments().Set(SharedLocalizationHelper.ValueVariableName, SharedLocalizationHelper.FormatThousands(sales));
        SalesLse.RefreshString();
    }

    public void RefreshStats(IReadOnlyList<int>? weekSales)
    {
        if (weekSales is null)
            return;
        _grow?.Kill();
        _grow = null;
        var max = weekSales.Count == 0 ? 1 : weekSales.Max();
        for (var i = 0; i < Stats.Count; i++)
            Stats[i].SizeDelta = new Vector2(i == 0 ? StartXSize : EndXSize, 0f);
        if (weekSales.Count == 0 || Stats.Count == 0)
            return;

        var newest = Stats[0];
        var height = BarHeight(MaxYSize, weekSales[^1], max);
        _grow = _tweens.Sequence()
            .Append(_tweens.SizeTo(newest, new Vector2(EndXSize, 0f), GrowDuration))
            .Append(_tweens.SizeTo(newest, new Vector2(EndXSize, height), GrowDuration));
        for (var i = 1; i < Stats.Count && i < weekSales.Count; i++)
            Stats[i].SizeDelta = new Vector2(EndXSize, BarHeight(MaxYSize, weekSales[^(i + 1)], max));
    }

    protected override void OnBind()
    {
        Model.IsVisible.Subscribe(SetVisible).AddTo(Bindings);
        Model.TotalSales.Subscribe(UpdateSales).AddTo(Bindings);
        Model.WeekSales.Subscribe(RefreshStats).AddTo(Bindings);
        Model.MovieName.Subscribe(Header.UpdateText).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
        _grow?.Kill();
        _grow = null;
    }

    protected override void OnDestroy()
    {
        _grow?.Kill();
        base.OnDestroy();
    }
}
