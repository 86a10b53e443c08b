using ArenaSaga.Engine.Prefs;

namespace ArenaSaga.Game.Saves;

/// <summary>Coin balances kept in the preference store: credits stop at <see cref="int.MaxValue"/>, spending checks the balance as it spends.</summary>
/// <remarks>
/// Every writer of a balance goes through here, so no reward, chest or tally can wrap a balance past the
/// 32-bit maximum into a negative number, and no purchase can spend what a stale check saw.
/// </remarks>
public static class Purse
{
    /// <summary>Adds <paramref name="amount"/> (0 or more) to the balance under <paramref name="key"/>, stopping at the maximum; returns the new balance.</summary>
    public static int Credit(this PreferenceStore store, string key, int amount, int defaultBalance)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        int balance = Add(store.ReadInt(key, defaultBalance), amount);
        store.WriteInt(key, balance);
        return balance;
    }

    /// <summary>Takes <paramref name="price"/> (0 or more) from the balance when the balance, read now, covers it; false leaves it unchanged.</summary>
    public static bool TrySpend(this PreferenceStore store, string key, int price, int defaultBalance)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        int balance = store.ReadInt(key, defaultBalance);
        if (balance < price)
        {
            return false;
        }

        store.WriteInt(key, balance - price);
        return true;
    }

    /// <summary>Whether the balance under <paramref name="key"/> covers <paramref name="price"/> now (for enabling a buy button; spend with <see cref="TrySpend"/>).</summary>
    public static bool CanAfford(this PreferenceStore store, string key, int price, int defaultBalance)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.ReadInt(key, defaultBalance) >= price;
    }

    /// <summary><paramref name="balance"/> plus a non-negative <paramref name="amount"/>, stopping at <see cref="int.MaxValue"/> (also for running tallies).</summary>
    public static int Add(int balance, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        long sum = (long)balance + amount;
        return sum > int.MaxValue ? int.MaxValue : (int)sum;
    }
}
