using R3;
using Solvane.Engine.Tweening;
using Solvane.UI.Core;
using Solvane.UI.PopUp;

namespace Solvane.Game.Tests.UI;

/// <summary>What the probe screens of a test report and what the test asks of them.</summary>
public sealed class ScreenProbe
{
    public List<ProbeScreenViewModel> ViewModels { get; } = [];

    public List<string> Journal { get; } = [];

    /// <summary>Runs inside a probe view model's <c>SetParams</c>, after the base stored them.</summary>
    public Action<ProbeScreenViewModel, IScreenParams?>? OnSetParams { get; set; }

    public Action<ProbeScreenViewModel>? OnRegistered { get; set; }
}

public sealed class ProbeScreenViewModel : ScreenViewModelBase
{
    private readonly ScreenProbe _probe;

    public ProbeScreenViewModel(ScreenProbe probe)
    {
        _probe = probe;
        probe.ViewModels.Add(this);
    }

    public int Registered { get; private set; }

    public int Activated { get; private set; }

    public int ParamsNotifications { get; private set; }

    public bool IsDisposed { get; private set; }

    public override void SetParams(IScreenParams? param)
    {
        base.SetParams(param);
        _probe.OnSetParams?.Invoke(this, param);
    }

    public override void OnScreenRegistered()
    {
        Registered++;
        _probe.OnRegistered?.Invoke(this);
    }

    public override void OnScreenActivated()
    {
        Activated++;
        _probe.Journal.Add($"activated {Registered}");
    }

    public void CountParams() => ScreenParams.Subscribe(_ => ParamsNotifications++).AddTo(Cd);

    public override void Dispose()
    {
        IsDisposed = true;
        base.Dispose();
    }
}

/// <summary>A plain screen view that counts how it is driven.</summary>
public sealed class ProbeScreenView : ScreenViewBase<ProbeScreenViewModel>
{
    public int Shown { get; private set; }

    public int Bound { get; private set; }

    public bool SawModelOnUnbind { get; private set; }

    /// <summary>Emits while bound; its subscription is the binding's, so it must end on unbinding.</summary>
    public Subject<int> Pings { get; } = new();

    public List<int> Received { get; } = [];

    public override void Show()
    {
        Shown++;
        base.Show();
    }

    protected override void OnBind()
    {
        Bound++;
        Pings.Subscribe(Received.Add).AddTo(Bindings);
    }

    protected override void OnUnbind() => SawModelOnUnbind = VM is not null;
}

/// <summary>A pop-up view that counts its appearances.</summary>
public sealed class ProbePopUpView(TweenRunner tweens) : PopUpViewBase<ProbeScreenViewModel>(tweens)
{
    public int Shown { get; private set; }

    public override void Show()
    {
        Shown++;
        base.Show();
    }

    protected override void OnBind()
    {
    }

    protected override void OnUnbind()
    {
    }
}
