/*
 * Keeps the staff slots and actor slots filled from four view model streams: two say who is
 * present, two say which animation mode each plays. SetUp has to run before binding, since
 * spawning needs the factory, the skins config and the random source. UpdateEmployees and
 * UpdateActors decide which slots change, and Spawn resolves a look, creates the character and
 * starts its first clip. The result is recorded in dictionaries keyed by slot, which ApplyMode
 * reads later to tell whether a new mode needs a new clip.
 */
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.Features.GameDate;
using Solvane.UI.Components.Characters;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.Employees;

/// <summary>
/// The people on the studio floor: a character in each post's slot and the cast in the actor slots, each looking as
/// the person's configured look says or, without one, as a random look of the person's gender that stays for the
/// floor's life. A character is made again only when the person in its slot changes.
/// </summary>
public sealed class EmployeesView : ViewBase<EmployeesViewModel>
{
    /// <summary>
    /// Character, model and mode of a staff slot are recorded together after a successful spawn and
    /// removed together by ClearEmployeeSlot, so a slot has all three or none.
    /// </summary>
    private readonly Dictionary<EmployeeContainer, Employee> _spawnedEmployees = [];
    private readonly Dictionary<EmployeeContainer, EmployeeModel> _employeeModelsByContainer = [];
    private readonly Dictionary<EmployeeContainer, AnimationMode> _employeeAnimationModesByContainer = [];
    private readonly Dictionary<EmployeeContainer, Employee> _spawnedActors = [];
    /// <summary>
    /// An id here marks the slot as taken, even when _spawnedActors has no character for it.
    /// </summary>
    private readonly Dictionary<EmployeeContainer, Guid> _actorIdsByContainer = [];
    private readonly Dictionary<EmployeeContainer, AnimationMode> _actorAnimationModesByContainer = [];
    /// <summary>
    /// Staff looks are keyed by post and cast looks by actor id. A null result is stored too and
    /// counts as found.
    /// </summary>
    private readonly Dictionary<string, EmployeeSkinLayersConfig?> _randomSkinCache = new(StringComparer.Ordinal);
    private readonly HashSet<EmployeeGender> _gendersWithoutLooks = [];
    private EmployeeFactory? _employeeFactory;
    private EmployeesSkinsConfig? _skinsConfig;
    private GameDateService? _gameDateService;
    private IRandomSource? _random;
    private IEngineLog? _log;

    public required IReadOnlyDictionary<EmployeeSpecialization, EmployeeContainer> EmployeeContainers { get; init; }

    /// <summary>In the order of the movie's cast slots.</summary>
    public required IReadOnlyList<EmployeeContainer> ActorContainers { get; init; }

    /// <summary>The character in a post's slot, if one is there.</summary>
    public Employee? EmployeeIn(EmployeeSpecialization post) =>
        EmployeeContainers.TryGetValue(post, out var slot) && _spawnedEmployees.TryGetValue(slot, out var character) ? character : null;

    /// <summary>The character in the actor slot of that index, if one is there.</summary>
    public Employee? ActorIn(int index) =>
        index >= 0 && index < ActorContainers.Count && _spawnedActors.TryGetValue(ActorContainers[index], out var character) ? character : null;

    /// <summary>Which actor the slot of that index shows.</summary>
    public Guid? ActorIdIn(int index) =>
        index >= 0 && index < ActorContainers.Count && _actorIdsByContainer.TryGetValue(ActorContainers[index], out var id) ? id : null;

    /// <summary>Given by the floor's installer before the view binds.</summary>
    public void SetUp(EmployeeFactory? factory, EmployeesSkinsConfig skinsConfig, GameDateService gameDateService, IRandomSource random, IEngineLog log)
    {
        _employeeFactory = factory;
        _skinsConfig = skinsConfig;
        _gameDateService = gameDateService;
        _random = random;
        _log = log;
    }

    protected override void OnBind()
    {
        // Checked before subscribing, because a reactive property hands over its current value at
        // once and that may already spawn characters.
        if (_employeeFactory is null)
            throw new InvalidOperationException("EmployeesView requires EmployeeFactory reference.");
        // People come before modes: the characters then exist when the first mode maps arrive, and
        // ApplyMode finds the mode Spawn has just recorded and does not draw another clip.
        Model.Employees.Subscribe(UpdateEmployees).AddTo(Bindings);
        Model.Actors.Subscribe(UpdateActors).AddTo(Bindings);
        Model.EmployeeAnimationModes.Subscribe(ApplyEmployeeModes).AddTo(Bindings);
        Model.ActorAnimationModes.Subscribe(ApplyActorModes).AddTo(Bindings);
    }

    /// <summary>
    /// Destroys the characters but keeps _randomSkinCache, so a later bind gives the same random
    /// looks.
    /// </summary>
    protected override void OnUnbind()
    {
        foreach (var slot in EmployeeContainers.Values)
            ClearEmployeeSlot(slot);
        foreach (var slot in ActorContainers)
            ClearActorSlot(slot);
    }

    private void UpdateEmployees(IReadOnlyDictionary<EmployeeSpecialization, EmployeeModel>? employees)
    {
        foreach (var (post, slot) in EmployeeContainers)
        {
            // A null map counts as empty, and a post that is missing or mapped to null has its
            // slot cleared.
            if (employees?.GetValueOrDefault(post) is not { } employee)
            {
                ClearEmployeeSlot(slot);
                continue;
            }

            // The view model publishes a new map on each refresh but with the service's own model
            // objects, so comparing references leaves unchanged people alone. A character
            // destroyed elsewhere fails IsAlive and is made again; a failed spawn left no record,
            // so it is retried here too.
            if (_employeeModelsByContainer.TryGetValue(slot, out var shown) && ReferenceEquals(shown, employee) && IsAlive(_spawnedEmployees.GetValueOrDefault(slot)))
                continue;

            ClearEmployeeSlot(slot);
            // The view model publishes staff before their modes, so a newcomer may have no entry
            // yet; it then starts in Idle and ApplyEmployeeModes corrects it when the map arrives.
            var mode = VM?.EmployeeAnimationModes.CurrentValue?.GetValueOrDefault(post, AnimationMode.Idle) ?? AnimationMode.Idle;
            if (Spawn(slot, employee.SkinConfig, employee.Gender, $"employee_{post}", mode) is not { } character)
                continue;
            _spawnedEmployees[slot] = character;
            _employeeModelsByContainer[slot] = employee;
            _employeeAnimationModesByContainer[slot] = mode;
        }
    }

    private void UpdateActors(IReadOnlyList<ActorModel>? actors)
    {
        if (ActorContainers.Count == 0)
            return;
        var byId = new Dictionary<Guid, ActorModel>();
        foreach (var actor in actors ?? [])
        {
            // Actors without an id are skipped, and an actor listed twice takes only one slot.
            if (actor?.Id?.Value is { } id)
                byId.TryAdd(id, actor);
        }

        // Departed actors free their slots before newcomers are placed, and those who stay never
        // move. With A and B in two slots, a new cast of B and C frees the first slot, leaves B in
        // the second and puts C in the first.
        foreach (var slot in ActorContainers)
        {
            if (!_actorIdsByContainer.TryGetValue(slot, out var id))
                continue;
            if (!byId.TryGetValue(id, out var actor))
                ClearActorSlot(slot);
            else if (!IsAlive(_spawnedActors.GetValueOrDefault(slot)))
                PlaceActor(slot, actor);
        }

        foreach (var (id, actor) in byId)
        {
            if (_actorIdsByContainer.ContainsValue(id))
                continue;
            var free = ActorContainers.FirstOrDefault(s => !_actorIdsByContainer.ContainsKey(s));
            // Once the slots are used up, the remaining actors get no character.
            if (free is null)
                break;
            PlaceActor(free, actor);
        }
    }

    private void PlaceActor(EmployeeContainer slot, ActorModel actor)
    {
        // Must precede recording the id, because clearing removes the slot's id. It also drops a
        // dead character when an actor is placed again in its own slot.
        ClearActorSlot(slot);
        // Both callers take the actor from byId, which admits only actors with an id.
        var id = actor.Id!.Value;
        // Falls back to Focus, the mode the view model gives to the cast.
        var mode = VM?.ActorAnimationModes.CurrentValue is { } modes && modes.TryGetValue(id, out var m) ? m : AnimationMode.Focus;
        // The id keeps its slot even when no character could be made for it, so the next actor takes the next slot.
        _actorIdsByContainer[slot] = id;
        if (Spawn(slot, actor.SkinConfig, actor.Gender, $"actor_{id:D}", mode) is not { } character)
            return;
        _spawnedActors[slot] = character;
        _actorAnimationModesByContainer[slot] = mode;
    }

    private void ApplyEmployeeModes(IReadOnlyDictionary<EmployeeSpecialization, AnimationMode>? modes)
    {
        if (modes is null)
            return;
        foreach (var (post, slot) in EmployeeContainers)
        {
            // A post absent from the map keeps the mode it has.
            if (modes.TryGetValue(post, out var mode))
                ApplyMode(slot, mode, _spawnedEmployees, _employeeAnimationModesByContainer);
        }
    }

    private void ApplyActorModes(IReadOnlyDictionary<Guid, AnimationMode>? modes)
    {
        if (modes is null)
            return;
        foreach (var (slot, id) in _actorIdsByContainer.ToList())
        {
            if (modes.TryGetValue(id, out var mode))
                ApplyMode(slot, mode, _spawnedActors, _actorAnimationModesByContainer);
        }
    }

    private void ApplyMode(EmployeeContainer slot, AnimationMode mode, Dictionary<EmployeeContainer, Employee> characters, Dictionary<EmployeeContainer, AnimationMode> played)
    {
        if (!characters.TryGetValue(slot, out var character) || !IsAlive(character))
            return;
        // Play draws a clip at random, so applying the same mode again could switch clips for no
        // reason.
        if (played.TryGetValue(slot, out var last) && last == mode)
            return;
        Play(character, slot, mode);
        // Recorded even if the slot has no clips for the mode; the previous clip then runs on.
        played[slot] = mode;
    }

    /// <summary>
    /// Returns null when no look can be found, before anything is created, so the callers have
    /// nothing to clean up.
    /// </summary>
    private Employee? Spawn(EmployeeContainer slot, EmployeeSkinVariableConfig? look, EmployeeGender gender, string cacheKey, AnimationMode mode)
    {
        if (!ResolveSkinConfig(look, gender, cacheKey, out var layers))
            return null;
        var character = _employeeFactory!.Create(layers, slot);
        // The character is drawn by the camera that draws its room.
        RenderLayers.SetLayerRecursively(character.SceneObject, slot.SceneObject.GetComponent<Transform>()?.Layer ?? 0);
        // Done before Play, so the animator has the calendar when its first clip starts.
        if (_gameDateService is not null)
            character.Animator.Initialize(_gameDateService);
        Play(character, slot, mode);
        return character;
    }

    private void Play(Employee character, EmployeeContainer slot, AnimationMode mode)
    {
        // Without clips for the mode the current animation is left as it is, and the random pick
        // below never works on an empty list.
        if (slot.Animations.GetValueOrDefault(mode) is not { Count: > 0 } clips)
            return;
        var clip = clips[_random!.Range(0, clips.Count)];
        // Drawing the clip that is already current does not restart it.
        if (clip != character.Animator.CurrentAnimation)
            character.Animator.PlayAnim(clip);
    }

    /// <summary>
    /// The configured look, else the look cached for the place, else a random one of the gender (cached). A gender
    /// without looks leaves the place empty, with one log line per gender, rather than stop the floor.
    /// </summary>
    private bool ResolveSkinConfig(EmployeeSkinVariableConfig? look, EmployeeGender gender, string cacheKey, out EmployeeSkinLayersConfig? layers)
    {
        // A configured look is resolved on each spawn and never cached, so it also wins over a
        // random look drawn earlier under the same key.
        if (look is not null)
        {
            layers = _skinsConfig!.GetVariableSkinLayersConfig(look);
            return true;
        }

        if (_randomSkinCache.TryGetValue(cacheKey, out layers))
            return true;
        var pool = _skinsConfig!.GetEmployeeGenderSkinConfigs(gender);
        if (pool.Count == 0)
        {
            // Add returns true only the first time, which limits the logging. The failure itself
            // is not cached, so the pool is asked again at the next spawn.
            if (_gendersWithoutLooks.Add(gender))
                _log?.Error($"No employee skins configured for gender {gender}.");
            layers = null;
            return false;
        }

        layers = _skinsConfig.GetVariableSkinLayersConfig(pool[_random!.Range(0, pool.Count)]);
        _randomSkinCache[cacheKey] = layers;
        return true;
    }

    private void ClearEmployeeSlot(EmployeeContainer slot)
    {
        // A character already destroyed, or about to be, is only forgotten, not destroyed a second
        // time.
        if (_spawnedEmployees.Remove(slot, out var character) && IsAlive(character))
            character.SceneObject.Destroy();
        _employeeModelsByContainer.Remove(slot);
        _employeeAnimationModesByContainer.Remove(slot);
    }

    /// <summary>
    /// Removing the id is what makes the slot free for another actor in UpdateActors.
    /// </summary>
    private void ClearActorSlot(EmployeeContainer slot)
    {
        if (_spawnedActors.Remove(slot, out var character) && IsAlive(character))
            character.SceneObject.Destroy();
        _actorIdsByContainer.Remove(slot);
        _actorAnimationModesByContainer.Remove(slot);
    }

    /// <summary>
    /// A pending destroy already counts as gone, so the slot can be refilled without waiting for it
    /// to finish.
    /// </summary>
    private static bool IsAlive(Employee? character) => character is { SceneObject: { IsDestroyed: false, IsDestroyPending: false } };
}
