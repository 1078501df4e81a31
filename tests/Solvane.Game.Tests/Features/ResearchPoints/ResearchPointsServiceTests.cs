/*
 * Checks the research points balance: what may be spent, when subscribers hear of it, and how it
 * is kept per company. Both tests start from a new company with a configured balance of 25.
 */
using R3;
using Solvane.Features.ResearchPoints;

namespace Solvane.Game.Tests.Features.ResearchPoints;

public sealed class ResearchPointsServiceTests : IDisposable
{
    private readonly CompanyTestGame _game = new(new Dictionary<string, string>
    {
        [TestSettings.GameSettings] = TestSettings.Game((1950, 0, 0), researchPoints: 25),
    });

    public void Dispose() => _game.Dispose();

    private ResearchPointsService Points => _game.Resolve<ResearchPointsService>();

    /// <summary>
    /// Covers an exact balance, one point too few, and a cost of zero, which is accepted even with
    /// nothing in hand.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true, 0)]
    [InlineData(9, 10, false, 9)]
    [InlineData(0, 0, true, 0)]
    [InlineData(5, 0, true, 5)]
    public void Spending_is_refused_when_the_balance_does_not_cover_it(int balance, int cost, bool paid, int after)
    {
        _game.CreateAndLoad();
        // Clears the configured 25 first, so the balance under test is exactly the one in the row.
        Points.TryMinus(25);
        Points.Add(balance);
        var notified = 0;
        // Skip(1) drops the value delivered on subscribing, so the counter sees later changes
        // alone.
        using var subscription = Points.CurrentResearchPoints.Skip(1).Subscribe(_ => notified++);

        Assert.Equal(paid, Points.CanMinus(cost));
        Assert.Equal(paid, Points.TryMinus(cost));

        Assert.Equal(after, Points.CurrentResearchPoints.CurrentValue!.Value);
        // A paid cost of zero still notifies once, although the balance stays the same.
        Assert.Equal(paid ? 1 : 0, notified);
        Assert.Throws<ArgumentException>(() => Points.Add(-1));
        Assert.Throws<ArgumentException>(() => Points.TryMinus(-1));
        Assert.Throws<ArgumentException>(() => Points.CanMinus(-1));
        Assert.Equal(after, Points.CurrentResearchPoints.CurrentValue!.Value);
    }

    [Fact]
    public void Each_company_keeps_its_own_balance_and_a_new_one_starts_from_the_configured_one()
    {
        var first = _game.CreateAndLoad("First");
        Points.Add(75);
        Points.Save(first.AutoSave!.Value);

        _game.CreateAndLoad("Second");
        Assert.Equal(25, Points.CurrentResearchPoints.CurrentValue!.Value);
        // Leaves the second company at 5, so the 100 read after loading (25 + 75) can come only
        // from the first save.
        Points.TryMinus(20);

        _game.Load(first.AutoSave!.Value);
        Assert.Equal(100, Points.CurrentResearchPoints.CurrentValue!.Value);
    }
}
