namespace EcoMetro.Game.Profile;

/// <summary>Coin arithmetic that stops at the ends of the saved int instead of wrapping round.</summary>
public static class Coins
{
    /// <summary>a + b, held within the int range (a price is added as its negative).</summary>
    public static int Add(int a, int b) => Saturate((long)a + b);

    /// <summary>a × b, held within the int range: a count times a price.</summary>
    public static int Times(int a, int b) => Saturate((long)a * b);

    /// <summary>A saved counter (routes, passengers, seconds played) one up, stopping at the top of the int.</summary>
    public static int Next(int count) => count == int.MaxValue ? count : count + 1;

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
