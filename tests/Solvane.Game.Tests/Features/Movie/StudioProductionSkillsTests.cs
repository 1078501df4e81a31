/*
 * Checks the level and experience a company holds for each movie production stage. The constructor
 * creates and loads a company in a test game, and the tests reach the skills service of that game
 * to read its current model or change it. xUnit builds a new instance for each test, so levels
 * raised in one do not reach another.
 */
using R3;
using Solvane.Core.Company;
using Solvane.Features.Movie;
using Solvane.Features.Movie.ProductionSkills;

namespace Solvane.Game.Tests.Features.Movie;

public sealed class StudioProductionSkillsTests : IDisposable
{
    private readonly CompanyTestGame _game = new();
    private readonly CompanyModel _company;

    public StudioProductionSkillsTests()
    {
        _company = _game.CreateAndLoad();
    }

    private StudioProductionSkillsService Skills => _game.Resolve<StudioProductionSkillsService>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_company_has_every_track_at_level_1_in_track_order()
    {
        var model = Skills.CurrentSkillModel.CurrentValue!;

        Assert.Equal(Enum.GetValues<MovieProductionStage>(), model.Skills!.Select(s => s.Stage));
        Assert.All(model.Skills!, s => Assert.Equal((1, 0), (s.Level, s.Experience)));
    }

    [Fact]
    public void Experience_past_two_requirements_raises_two_levels_and_carries_the_rest()
    {
        var announced = 0;
        using var _ = Skills.CurrentSkillModel.Subscribe(_ => announced++);

        // Level 2 takes 50 and level 3 takes 150, so 207 points end at level 3 with 7 over.
        Skills.AddExperience(MovieProductionStage.VFX, 50 + 150 + 7);

        Assert.Equal((3, 7), (Skills.GetLevel(MovieProductionStage.VFX), Skills.GetExperience(MovieProductionStage.VFX)));
        Assert.Equal(150, Skills.GetRequiredExperienceForLevel(3));
        // One call is the current value replayed on subscribing, the other the whole gain: two
        // levels raised at once announce once.
        Assert.Equal(2, announced);
        Assert.Equal(1, Skills.GetLevel(MovieProductionStage.Music));
    }

    [Fact]
    public void A_saved_model_without_a_track_gets_it_at_level_1_when_asked_and_level_models_are_copies()
    {
        // Takes the track out of the live model before saving, so that the loaded save really
        // lacks it.
        Skills.CurrentSkillModel.CurrentValue!.Skills!.RemoveAll(s => s.Stage == MovieProductionStage.Music);
        Skills.Save(_company.AutoSave!.Value);
        _game.Load(_company.AutoSave!.Value);

        var copy = Skills.GetLevelModel(MovieProductionStage.Music);
        copy.Level = 9;

        Assert.Equal(1, Skills.GetLevel(MovieProductionStage.Music));
        // The missing track is appended at the end of the list, not put back at its place in stage
        // order.
        Assert.Equal(MovieProductionStage.Music, Skills.CurrentSkillModel.CurrentValue!.Skills![^1].Stage);
        Assert.Throws<ArgumentException>(() => Skills.SetLevel(MovieProductionStage.Acting, 0));
        Assert.Throws<ArgumentException>(() => Skills.AddLevel(MovieProductionStage.Acting, 0));
        Skills.SetLevel(MovieProductionStage.Acting, 4);
        Skills.AddLevel(MovieProductionStage.Acting, 2);
        Assert.Equal(6, Skills.GetLevel(MovieProductionStage.Acting));
    }
}
