/*
 * Pins how the company's balance may be spent, overdrawn and topped up. CanMinus and
 * CanMinusWithDebt only answer, while TryMinus and Add change the one MoneyModel that CurrentMoney
 * publishes. xUnit builds a new instance of the class for each case, so each row starts from a
 * freshly loaded game with zero money.
 */
using R3;
using Solvane.Features.Money;

namespace Solvane.Game.Tests.Features.Money;

public sealed class MoneyServiceTests : IDisposable
{
    private readonly CompanyTestGame _game = new(new Dictionary<string, string>
    {
        [TestSettings.GameSettings] = TestSettings.Game((1950, 0, 0), money: 0),
    });

    public MoneyServiceTests() => _game.CreateAndLoad();

    private MoneyService Money => _game.Resolve<MoneyService>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With debt allowed, the balance left must stay above -200000: 0 - 199999 passes, 0 - 200000
    /// does not. An amount of zero passes both checks even at -250000, already beyond that line.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, true, true)]
    [InlineData(1000, 1001, false, true)]
    [InlineData(1000, 0, true, true)]
    [InlineData(0, 199999, false, true)]
    [InlineData(0, 200000, false, false)]
    [InlineData(-199998, 1, false, true)]
    [InlineData(-199999, 1, false, false)]
    [InlineData(-250000, 0, true, true)]
    [InlineData(-250000, 1, false, false)]
    public void The_two_checks_stop_at_zero_and_one_unit_above_the_bankruptcy_line(long money, long amount, bool canMinus, bool canMinusWithDebt)
    {
        _game.SetMoney(money);

        Assert.Equal(canMinus, Money.CanMinus(amount));
        Assert.Equal(canMinusWithDebt, Money.CanMinusWithDebt(amount));
        Assert.Equal(money, Money.CurrentMoney.CurrentValue!.Value);
    }

    /// <summary>
    /// TryMinus consults neither check: -200000 - 300000 goes through to -500000 and still returns
    /// true.
    /// </summary>
    [Theory]
    [InlineData(100, 500, -400)]
    [InlineData(0, 0, 0)]
    [InlineData(-199999, 1, -200000)]
    [InlineData(-200000, 300000, -500000)]
    public void TryMinus_always_subtracts_and_reports_success(long money, long amount, long after)
    {
        _game.SetMoney(money);
        var model = Money.CurrentMoney.CurrentValue!;
        var announced = new List<MoneyModel?>();
        // Subscribing delivers the current value at once; Skip(1) drops it so that only the change
        // is counted.
        using var subscription = Money.CurrentMoney.Skip(1).Subscribe(announced.Add);

        Assert.True(Money.TryMinus(amount));

        Assert.Equal(after, model.Value);
        // The balance is changed inside the same model and that instance is published again, so a
        // reference taken earlier sees the new value.
        Assert.Same(model, Assert.Single(announced));
    }

    [Fact]
    public void Add_announces_every_change_fires_the_gain_only_when_not_zero_and_drops_an_overflow()
    {
        var gains = _game.Record<MoneyGainedSignal>();
        var announced = 0;
        using var subscription = Money.CurrentMoney.Skip(1).Subscribe(_ => announced++);

        // Adding zero still announces the balance but fires no gain signal, hence two
        // announcements and one gain.
        Money.Add(0);
        Money.Add(250);
        Assert.Equal(2, announced);
        Assert.Equal([250L], gains.Select(g => g.Value));

        _game.SetMoney(long.MaxValue - 5);
        // Both counters restart after SetMoney, so the assert covers Add(10) alone. That sum would
        // pass long.MaxValue and is dropped whole, not clamped, while Add(5) lands exactly on the
        // maximum.
        gains.Clear();
        announced = 0;
        Money.Add(10);
        Assert.Equal((long.MaxValue - 5, 0, 0), (Money.CurrentMoney.CurrentValue!.Value, announced, gains.Count));
        Money.Add(5);
        Assert.Equal(long.MaxValue, Money.CurrentMoney.CurrentValue!.Value);
    }

    /// <summary>
    /// The name travels with each delegate only to tell in a failure message which operation broke.
    /// </summary>
    public static TheoryData<string, Action<MoneyService>> NegativeAmounts() => new()
    {
        { "Add", m => m.Add(-1) },
        { "TryMinus", m => m.TryMinus(-1) },
        { "CanMinus", m => m.CanMinus(-1) },
        { "CanMinusWithDebt", m => m.CanMinusWithDebt(-1) },
    };

    [Theory]
    [MemberData(nameof(NegativeAmounts))]
    public void A_negative_amount_is_refused_and_changes_nothing(string operation, Action<MoneyService> call)
    {
        _game.SetMoney(700);

        var error = Assert.Throws<ArgumentException>(() => call(Money));

        Assert.True(error.Message.StartsWith("Value must be positive num", StringComparison.Ordinal), $"{operation}: {error.Message}");
        Assert.Equal(700, Money.CurrentMoney.CurrentValue!.Value);
    }
}
