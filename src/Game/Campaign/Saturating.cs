namespace ArenaSaga.Game.Campaign;

/// <summary>Coin sums that stop at the ends of the 32-bit range instead of wrapping round.</summary>
public static class Saturating
{
    public static int Add(int a, int b) => (int)System.Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public static int Multiply(int a, int b) => (int)System.Math.Clamp((long)a * b, int.MinValue, int.MaxValue);
}
