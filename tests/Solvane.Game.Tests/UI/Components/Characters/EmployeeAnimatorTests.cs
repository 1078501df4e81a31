/*
 * Checks how characters' animation clips follow the game calendar, animation requests and being
 * switched off. Characters come from the game's factory, and time moves only when a test runs
 * frames, at 60 a second. Initialize ties a character to the calendar; one that was never
 * initialised keeps playing whatever the calendar does.
 */
using Solvane.UI.Components.Characters;

namespace Solvane.Game.Tests.UI.Components.Characters;

public sealed class EmployeeAnimatorTests : IDisposable
{
    private readonly CharactersTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Pausing_the_calendar_freezes_every_character_that_follows_it_and_resuming_carries_on_from_there()
    {
        var following = Enumerable.Range(0, 3).Select(i => Character($"Desk {i}")).ToList();
        foreach (var character in following)
            character.Initialize(_world.Calendar);
        // The loner is the control: its clip moves during the same frames, so the others stand
        // still because of the pause.
        var loner = Character("Lobby");
        Assert.True(_world.Calendar.IsPaused.CurrentValue);

        var frozenAt = following.Select(c => c.Animator.Time).ToList();
        var lonerFrom = loner.Animator.Time;
        _world.Frames(10);
        Assert.Equal(frozenAt, following.Select(c => c.Animator.Time));
        Assert.NotEqual(lonerFrom, loner.Animator.Time);

        _world.Calendar.Resume();
        _world.Frames(6);
        // Six frames are 0.1 seconds. The expected time is wrapped because a clip may pass its
        // end: in a clip of 1 second, 0.95 becomes 0.05.
        Assert.All(following.Zip(frozenAt), p => Assert.Equal(Wrapped(p.Second + 0.1f, p.First), p.First.Animator.Time, 3));

        _world.Calendar.Pause();
        var pausedAt = following.Select(c => c.Animator.Time).ToList();
        _world.Frames(6);
        Assert.Equal(pausedAt, following.Select(c => c.Animator.Time));
        Assert.All(following, c => Assert.Equal(0f, c.Animator.Speed));
        Assert.Equal(1f, loner.Animator.Speed);
    }

    [Fact]
    public void Asking_for_the_current_animation_leaves_its_clip_running_and_a_new_one_starts_at_a_random_point()
    {
        var character = Character("Desk");
        var changes = 0;
        character.OnCurrentAnimationChanged += () => changes++;
        _world.Frames(5);
        var running = character.Animator.Time;

        // The character already plays StayIdle, so even a forced request must neither restart the
        // clip nor raise the event.
        character.PlayAnim(EmployeeAnimation.StayIdle, force: true);
        character.CurrentAnimation = EmployeeAnimation.StayIdle;

        Assert.Equal(0, changes);
        Assert.Equal(running, character.Animator.Time);

        // Characters told to do the same thing at once are out of step.
        var others = Enumerable.Range(0, 4).Select(i => Character($"Row {i}")).ToList();
        foreach (var c in others.Append(character))
            c.CurrentAnimation = EmployeeAnimation.SitWorkTyping;
        Assert.Equal(1, changes);
        Assert.All(others.Append(character), c => Assert.Equal("sit_work_typing", c.Animator.CurrentClip!.Name));
        // Five different positions among five characters show that each start point is picked
        // separately.
        Assert.Equal(5, others.Append(character).Select(c => c.Animator.NormalizedTime).Distinct().Count());
    }

    [Fact]
    public void A_switched_off_character_stops_following_the_calendar_and_its_animation_until_switched_on_again()
    {
        var character = Character("Desk");
        character.Initialize(_world.Calendar);
        character.Enabled = false;

        // While the character is off, neither the calendar nor the request reaches its animator.
        // Both are applied when it comes back on: speed 1 and the "stay_sorting" clip.
        _world.Calendar.Resume();
        character.PlayAnim(EmployeeAnimation.StaySorting);
        Assert.Equal(0f, character.Animator.Speed);
        Assert.Equal("stay_idle", character.Animator.CurrentClip!.Name);

        character.Enabled = true;
        Assert.Equal(1f, character.Animator.Speed);
        Assert.Equal("stay_sorting", character.Animator.CurrentClip!.Name);

        // A pause after switching on again shows that the character is following the calendar once
        // more, not just that it caught up once.
        _world.Calendar.Pause();
        Assert.Equal(0f, character.Animator.Speed);
    }

    private EmployeeAnimator Character(string slot) =>
        _world.Factory.Create(_world.Look("man_01_skin_light", "man_01_wear"), _world.Slot(slot)).Animator;

    /// <summary>
    /// Brings a time past the clip's end back into the clip's length, as looping playback does.
    /// </summary>
    private static float Wrapped(float time, EmployeeAnimator character) => time % character.Animator.CurrentClip!.Length;
}
