using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.Analytics.Trackers;

namespace Solvane.Features.Tutorials;

/// <summary>
/// Lets each tutorial show once per save slot. A tutorial counts as read as soon as it triggers, before its message
/// opens, so a message the player never saw (the game closed under it) is not shown again either.
/// </summary>
public sealed class TutorialService : IInitializable, IDisposable, IGameSaveParticipant, IGameService
{
    private readonly IReadOnlyList<ITutorial> _tutorials;
    private readonly TutorialStorageHandler _storageHandler;
    private readonly CompanyService _companyService;
    private readonly OnboardingAnalytics _onboardingAnalytics;
    private Guid _saveId = Guid.Empty;
    private TutorialModel? _model;
    private bool _enabled;

    public TutorialService(
        IReadOnlyList<ITutorial> tutorials,
        TutorialStorageHandler storageHandler,
        CompanyService companyService,
        OnboardingAnalytics onboardingAnalytics)
    {
        _tutorials = tutorials;
        _storageHandler = storageHandler;
        _companyService = companyService;
        _onboardingAnalytics = onboardingAnalytics;
    }

    /// <summary>A copy of the ids read in the loaded slot, for reading only.</summary>
    public IReadOnlyList<string> ReadTutorialIds => [.. _model?.ReadTutorialIds ?? []];

    public IReadOnlyList<ITutorial> Tutorials => _tutorials;

    public void Initialize()
    {
    }

    public void Dispose() => SetEnabled(false);

    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        foreach (var tutorial in _tutorials)
        {
            if (enabled)
                tutorial.Subscribe(OnTutorialTriggered);
            else
                tutorial.Unsubscribe();
        }
    }

    public void Load(Guid saveId)
    {
        _saveId = saveId;
        _model = _storageHandler.Get(saveId) ?? new TutorialModel();
    }

    public void Save(Guid saveId) => _storageHandler.Save(saveId, _model ?? new TutorialModel());

    private void OnTutorialTriggered(ITutorial tutorial)
    {
        if (_saveId == Guid.Empty)
            return;
        _model ??= new TutorialModel();
        var read = _model.ReadTutorialIds ??= [];
        if (read.Contains(tutorial.TutorialId))
            return;
        read.Add(tutorial.TutorialId);
        _companyService.AutoSave();
        _onboardingAnalytics.TrackTutorialShown(tutorial.TutorialId, 1);
        tutorial.Activate();
    }
}
