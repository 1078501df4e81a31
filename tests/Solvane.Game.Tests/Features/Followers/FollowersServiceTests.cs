/*
 * Checks the bounds of the fan count and when a change is announced, with a new game for each row
 * that starts at the given number of fans.
 */
using R3;
using Solvane.Features.Followers;

namespace Solvane.Game.Tests.Features.Followers;

public sealed class FollowersServiceTests
{
    /// <summary>
    /// Taking 50 from 30 stops at 0, and 2147483000 + 1000 stops at the largest int instead of
    /// wrapping to a negative number.
    /// </summary>
    [Theory]
    [InlineData(30, "minus", 50, 0, true)]
    [InlineData(30, "minus", 30, 0, true)]
    [InlineData(30, "minus", 0, 30, false)]
    [InlineData(30, "minus", -5, 30, false)]
    [InlineData(30, "add", -5, 30, false)]
    [InlineData(30, "add", 0, 30, false)]
    [InlineData(30, "add", 12, 42, true)]
    [InlineData(2147483000, "add", 1000, 2147483647, true)]
    public void Fans_never_go_below_zero_and_amounts_of_zero_or_less_are_ignored(int fans, string operation, int amount, int after, bool announced)
    {
        using var game = new CompanyTestGame(new Dictionary<string, string>
        {
            [TestSettings.GameSettings] = TestSettings.Game((1950, 0, 0), fans: fans),
        });
        game.CreateAndLoad();
        var followers = game.Resolve<FollowersService>();
        var notified = 0;
        // Subscribing delivers the current value at once; Skip(1) leaves that out of the count.
        using var subscription = followers.CurrentFollowers.Skip(1).Subscribe(_ => notified++);

        if (operation == "add")
            followers.Add(amount);
        else
            followers.Minus(amount);

        Assert.Equal(after, followers.CurrentFollowers.CurrentValue!.Value);
        Assert.Equal(announced ? 1 : 0, notified);
    }
}
