using R3;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Core.Storage;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.Features.GameDate;
using Solvane.Features.LevelProcessing;
using Solvane.Features.Movie;
using Solvane.UI.Utils;
using Solvane.Utils;

namespace Solvane.Features.Actors;

/// <summary>
/// The loaded company's actor pool: generating actors (the eight of a new company and every later hire, whose genre
/// skills fill the genres the cast is weakest in), contracts, levels and genre skills, and the effective hype and
/// salary of every actor, stars included, which is all that casting and fees use. <see cref="GetActor"/> and
/// <see cref="CurrentActors"/> give the live objects, to read.
/// </summary>
public sealed class ActorsService : IGameSaveParticipant, IGameService, IDisposable
{
    public const int MinGenreSkill = 0;
    public const int MaxGenreSkill = 100;
    public const int SalaryPerLevelAndHype = 10000;
    public const int NamedSalaryPerLevelAndHype = 12000;
    public const float NamedRiseHypeMultiplier = 1.2f;
    public const float NamedPeakHypeMultiplier = 1.5f;
    public const float NamedDeclineHypeMultiplier = 1.2f;
    public const float NamedRiseSalaryMultiplier = 1.0f;
    public const float NamedPeakSalaryMultiplier = 2.0f;
    public const float NamedDeclineSalaryMultiplier = 1.0f;

    /// <summary>How many actors a new company has under contract.</summary>
    public const int InitialActorsCount = 8;

    /// <summary>The spread of a new actor's hype around its level's.</summary>
    public const int HypeDeviationPercent = 20;

    private readonly ActorsStorageHandler _storageHandler;
    private readonly CompanyParticipantCreator<ActorsModel> _modelCreator;
    private readonly ActorsCharacteristicsConfig _characteristicsConfig;
    private readonly ActorsLevelingConfig _levelingConfig;
    private readonly EmployeesSkinsConfig _skinsConfig;
    private readonly GameDateService _gameDateService;
    private readonly CompanyService _companyService;
    private readonly IRandomSource _random;
    private readonly ReactiveProperty<ActorsModel?> _currentActors = new(null);

    public ActorsService(
        ActorsStorageHandler storageHandler,
        CompanyParticipantCreator<ActorsModel> modelCreator,
        ActorsCharacteristicsConfig characteristicsConfig,
        ActorsLevelingConfig levelingConfig,
        EmployeesSkinsConfig skinsConfig,
        GameDateService gameDateService,
        CompanyService companyService,
        IRandomSource random)
    {
        _storageHandler = storageHandler;
        _modelCreator = modelCreator;
        _characteristicsConfig = characteristicsConfig;
        _levelingConfig = levelingConfig;
        _skinsConfig = skinsConfig;
        _gameDateService = gameDateService;
        _companyService = companyService;
        _random = random;
    }

    /// <summary>The loaded company's pool; observers hear of changes through <see cref="NotifyChanged"/>.</summary>
    public ReadOnlyReactiveProperty<ActorsModel?> CurrentActors => _currentActors;

    public void Load(Guid saveId) => _currentActors.OnNext(Get(saveId));

    /// <summary>A copy of the slot's stored pool, or a new company's pool for that slot.</summary>
    public ActorsModel Get(Guid saveId)
    {
        var model = _storageHandler.Get(saveId) ?? CreateNewActors(saveId);
        model.ActiveActors ??= [];
        model.Actors ??= [];
        return model;
    }

    public void Save(Guid saveId)
    {
        if (_currentActors.Value is { } model)
            _storageHandler.Save(saveId, model);
    }

    public void SetEnabled(bool enabled)
    {
    }

    /// <summary>The first actor of the pool with that id, under contract or not; null for none.</summary>
    public ActorModel? GetActor(Guid id) => _currentActors.Value?.Actors.Find(a => a?.Id is { } actorId && actorId.Value == id);

    public LevelModel? GetLevelModel(Guid actorId) => GetActor(actorId) is { } actor ? DeepCloneUtility.DeepClone(actor.LevelModel) : null;

    public int GetLevel(Guid actorId) => GetActor(actorId)?.Level ?? 0;

    public int GetExperience(Guid actorId) => GetActor(actorId)?.Experience ?? 0;

    public int GetRequiredExperienceForLevel(int level) => _levelingConfig.GetRequiredExperienceForLevel(level);

    public int GetActorHype(Guid actorId) => GetActorHype(GetActor(actorId));

    /// <summary>The hype casting adds: a star's is scaled by its career phase, truncated.</summary>
    public int GetActorHype(ActorModel? actor) => actor switch
    {
        null => 0,
        NamedActorModel star => (int)(star.Hype * star.Status switch
        {
            NamedActorStatus.Rise => NamedRiseHypeMultiplier,
            NamedActorStatus.Peak => NamedPeakHypeMultiplier,
            NamedActorStatus.Decline => NamedDeclineHypeMultiplier,
            _ => 1f,
        }),
        _ => actor.Hype,
    };

    public int GetActorSalary(Guid actorId) => GetActorSalary(GetActor(actorId));

    /// <summary>The salary a cast fee starts from: a star's is doubled at its peak, truncated.</summary>
    public int GetActorSalary(ActorModel? actor) => actor switch
    {
        null => 0,
        NamedActorModel star => (int)(star.Salary * star.Status switch
        {
            NamedActorStatus.Rise => NamedRiseSalaryMultiplier,
            NamedActorStatus.Peak => NamedPeakSalaryMultiplier,
            NamedActorStatus.Decline => NamedDeclineSalaryMultiplier,
            _ => 1f,
        }),
        _ => actor.Salary,
    };

    /// <summary>Level × hype × 10000, or × 12000 for a star.</summary>
    public int CalculateActorSalary(ActorModel actor)
    {
        ArgumentNullException.ThrowIfNull(actor);
        return actor.Level * actor.Hype * (actor is NamedActorModel ? NamedSalaryPerLevelAndHype : SalaryPerLevelAndHype);
    }

    /// <summary>Experience from a movie; each level it brings gives the level's stats and its hype step.</summary>
    public void AddExperience(Guid actorId, int experience) =>
        GainLevels(actorId, level => LevelProcessingHelper.AddExperience(level, experience, RequiredExperience));

    /// <summary>Whole levels at once, with the same gains as levels earned by experience.</summary>
    public void AddLevel(Guid actorId, int delta) =>
        GainLevels(actorId, level => LevelProcessingHelper.AddLevel(level, delta, RequiredExperience));

    /// <summary>Sets the level alone: stats, hype and salary stay. Not saved by itself.</summary>
    public void SetLevel(Guid actorId, int level)
    {
        LevelProcessingHelper.SetLevel(RequireActor(actorId).LevelModel, level);
        NotifyChanged();
    }

    /// <summary>Raises one genre skill, kept within 0..100; a delta of 0 or less or an unknown actor changes nothing.</summary>
    public void AddGenreSkill(Guid actorId, MovieGenre genre, int skillDelta)
    {
        if (skillDelta <= 0 || GetActor(actorId) is not { } actor)
            return;
        actor.SetGenreSkill(genre, Math.Clamp(actor.GetGenreSkill(genre) + skillDelta, MinGenreSkill, MaxGenreSkill));
        _companyService.AutoSave();
        NotifyChanged();
    }

    /// <summary>
    /// A new company's pool for the slot: eight actors of epoch 1's levels, hired on the slot's own start date
    /// (never another company's date), each added before the next is made so their genres complement each other.
    /// </summary>
    public ActorsModel CreateNewActors(Guid saveId)
    {
        var model = _modelCreator.Create();
        model.ActiveActors ??= [];
        model.Actors ??= [];
        var hireDate = _gameDateService.Get(saveId);
        for (var i = 0; i < InitialActorsCount; i++)
        {
            var level = _levelingConfig.GetInitLevelByEpoch(GameDateEpochConfig.FirstEpoch, _random);
            var actor = CreateActor<ActorModel>(model, level, DeepCloneUtility.DeepClone(hireDate));
            model.Actors.Add(actor);
            model.ActiveActors.Add(actor.Id!.Value);
        }

        return model;
    }

    /// <summary>A new actor of the level whose genre skills go, one by one, to the genres the cast is weakest in.</summary>
    public T CreateActor<T>(ActorsModel? model, int level, GameDateModel? hireDate)
        where T : ActorModel, new()
    {
        var genres = new List<ActorGenreSkillModel>();
        foreach (var settings in _characteristicsConfig.LevelGenresMap![level])
        {
            var genre = GetWeakestGenre(model, genres.Select(g => g.Genre).ToArray());
            genres.Add(new ActorGenreSkillModel(genre, _random.Range(settings.Min, settings.Max)));
        }

        return CreateActor<T>(model, level, hireDate, genres);
    }

    /// <summary>A new actor of the level with the given genre skills: a random gender, look and name, the level's stats.</summary>
    public T CreateActor<T>(ActorsModel? model, int level, GameDateModel? hireDate, List<ActorGenreSkillModel> creationGenres)
        where T : ActorModel, new()
    {
        var row = _characteristicsConfig.LevelCharacteristicsMap![level];
        var gender = _random.Range(0, 2) == 0 ? EmployeeGender.Male : EmployeeGender.Female;
        // Looks naming a skin that does not exist are left out of the pool (and reported once at start), so one bad
        // entry never stops actors from being made; with no look at all the actor is drawn without one.
        var looks = _skinsConfig.GetEmployeeGenderSkinConfigs(gender);
        var look = looks.Count == 0 ? null : DeepCloneUtility.DeepClone(looks[_random.Range(0, looks.Count)]);
        var actor = new T
        {
            Id = new SerializedGuid(Guid.NewGuid()),
            NameId = PersonNamesLocalizationHelper.GetRandomNameId(gender, _random),
            Gender = gender,
            LevelModel = new LevelModel { Level = level, Experience = 0 },
            SkinConfig = look,
            Speed = row.Speed,
            Mastery = row.Mastery,
            Research = row.Research,
            Hype = DeviatedValue(row.Hype, HypeDeviationPercent),
            MovieGenreSkills = creationGenres,
            HireDate = hireDate,
        };
        actor.Salary = CalculateActorSalary(actor);
        return actor;
    }

    /// <summary>The genre, of those not excluded, in which the model's active actors have the least skill; ties go to the first.</summary>
    public MovieGenre GetWeakestGenre(ActorsModel? model, MovieGenre[] excludedGenres)
    {
        MovieGenre? weakest = null;
        var lowest = long.MaxValue;
        foreach (var genre in Enum.GetValues<MovieGenre>())
        {
            if (excludedGenres.Contains(genre))
                continue;
            long total = 0;
            if (model is not null)
            {
                foreach (var id in model.ActiveActors)
                    total += model.Actors.Find(a => a?.Id is { } actorId && actorId.Value == id)?.GetGenreSkill(genre) ?? 0;
            }

            if (total < lowest)
            {
                lowest = total;
                weakest = genre;
            }
        }

        return weakest ?? throw new ArgumentException("Every genre is excluded; a level gives at most one skill per genre.", nameof(excludedGenres));
    }

    public int DeviatedValue(int target, int deviationPercent) => RandomDeviation.DeviatedValue(_random, target, deviationPercent);

    /// <summary>A new actor of the current epoch, hired today.</summary>
    public ActorModel HireNewActor()
    {
        var model = RequireModel();
        var level = _levelingConfig.GetInitLevelByEpoch(_gameDateService.GetEpoch(), _random);
        var today = _gameDateService.CurrentDate.CurrentValue is { } date ? DeepCloneUtility.DeepClone(date) : null;
        var actor = CreateActor<ActorModel>(model, level, today);
        model.Actors.Add(actor);
        model.ActiveActors.Add(actor.Id!.Value);
        _companyService.AutoSave();
        return actor;
    }

    /// <summary>Puts an actor of the pool under contract, once.</summary>
    public ActorModel HireActor(Guid actorId)
    {
        var actor = RequireActor(actorId);
        var active = RequireModel().ActiveActors;
        if (!active.Contains(actorId))
            active.Add(actorId);
        _companyService.AutoSave();
        return actor;
    }

    /// <summary>Ends an actor's contract; the actor stays in the pool.</summary>
    public ActorModel FireActor(Guid actorId)
    {
        var actor = RequireActor(actorId);
        RequireModel().ActiveActors.Remove(actorId);
        _companyService.AutoSave();
        return actor;
    }

    /// <summary>Adds a ready-made actor to the pool, not under contract; false when the pool has its id.</summary>
    public bool TryAddActor(ActorModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var pool = RequireModel();
        if (pool.Actors.Exists(a => a?.Id is { } id && model.Id is { } newId && id.Value == newId.Value))
            return false;
        pool.Actors.Add(model);
        return true;
    }

    /// <summary>Tells the observers again, with the same object, after it was changed in place.</summary>
    public void NotifyChanged() => _currentActors.OnNext(_currentActors.Value);

    public void Dispose() => _currentActors.Dispose();

    private RequiredExperienceByLevelConfig RequiredExperience => _levelingConfig.RequiredExperienceByLevel!;

    private void GainLevels(Guid actorId, Func<LevelModel, AddExperienceResult> apply)
    {
        var actor = RequireActor(actorId);
        var result = apply(actor.LevelModel);
        var rows = _characteristicsConfig.LevelCharacteristicsMap!;
        for (var level = result.OldLevel + 1; level <= result.NewLevel; level++)
        {
            var row = rows[level];
            actor.Speed = row.Speed;
            actor.Mastery = row.Mastery;
            actor.Research = row.Research;
            actor.Hype += row.Hype - rows[level - 1].Hype;
            actor.Salary = CalculateActorSalary(actor);
        }

        _companyService.AutoSave();
        NotifyChanged();
    }

    private ActorsModel RequireModel() =>
        _currentActors.Value ?? throw new InvalidOperationException("No actor pool is loaded.");

    private ActorModel RequireActor(Guid actorId) =>
        GetActor(actorId) ?? throw new InvalidOperationException($"The actor {actorId} is not in the pool.");
}
