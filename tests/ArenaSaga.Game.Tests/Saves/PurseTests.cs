/*
 * Checks the purse operations on a PreferenceStore held in memory: Credit adds and stops at
 * int.MaxValue, TrySpend compares and subtracts in one call, and CanAfford only looks. The last
 * argument of each is the balance assumed for a key that has not been stored yet.
 */
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Tests.Saves;

public sealed class PurseTests
{
    /// <summary>
    /// int.MaxValue - 5 plus 10 would overflow and is held at int.MaxValue, while a negative
    /// balance adds up as usual: -20 plus 5 gives -15.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 150)]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-20, 5, -15)]
    public void CreditsStopAtTheMaximum(int balance, int amount, int expected)
    {
        PreferenceStore store = PreferenceStore.InMemory();
        store.WriteInt("coins", balance);

        Assert.Equal(expected, store.Credit("coins", amount, 500));
        Assert.Equal(expected, store.ReadInt("coins", 0));
    }

    /// <summary>
    /// Nothing is stored here, so the sum is the default 500 plus 1000.
    /// </summary>
    [Fact]
    public void ACreditStartsFromTheReadersDefault() =>
        Assert.Equal(1500, PreferenceStore.InMemory().Credit("coins", 1000, 500));

    /// <summary>
    /// Spending the exact balance succeeds and leaves 0. A price of 0 is refused at a balance of
    /// -1, because the balance is still below the price.
    /// </summary>
    [Theory]
    [InlineData(800, 800, true, 0)]
    [InlineData(799, 800, false, 799)]
    [InlineData(int.MaxValue, int.MaxValue, true, 0)]
    [InlineData(-1, 0, false, -1)]
    public void ASpendChecksTheBalanceAsItSpends(int balance, int price, bool spent, int left)
    {
        PreferenceStore store = PreferenceStore.InMemory();
        store.WriteInt("coins", balance);

        Assert.Equal(spent, store.TrySpend("coins", price, 500));
        Assert.Equal(left, store.ReadInt("coins", 0));
    }

    [Fact]
    public void TheSecondOfTwoPurchasesCheckedAgainstTheSameBalanceIsRefused()
    {
        PreferenceStore store = PreferenceStore.InMemory();
        store.WriteInt("coins", 1000);
        bool bothLookAffordable = store.CanAfford("coins", 800, 0) && store.CanAfford("coins", 800, 0);

        Assert.True(bothLookAffordable);
        Assert.True(store.TrySpend("coins", 800, 0));
        Assert.False(store.TrySpend("coins", 800, 0));
        Assert.Equal(200, store.ReadInt("coins", 0));
    }

    [Fact]
    public void NegativeAmountsAreRefused()
    {
        PreferenceStore store = PreferenceStore.InMemory();
        Assert.Throws<ArgumentOutOfRangeException>(() => store.Credit("coins", -1, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => store.TrySpend("coins", -1, 0));
    }
}
