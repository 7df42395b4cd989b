namespace Fandrel.Platform;

/// <summary>The game's random source on the running engine. Decoration draws from <see cref="Decoration"/> instead.</summary>
public static class Dice
{
    static RandomStream Source => Engine.Current.Dice;

    /// <summary>Restarts the game's source from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => Source.Seed(seed);

    /// <summary>An integer from <paramref name="min"/> up to but excluding <paramref name="max"/>; <paramref name="min"/> when empty.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/> inclusive; <paramref name="min"/> when empty.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>A number from 0 to 1 inclusive.</summary>
    public static float Value => Source.Value;

    /// <summary>A point on the unit sphere.</summary>
    public static System.Numerics.Vector3 OnUnitSphere => Source.OnUnitSphere;

    /// <summary>A point inside the unit sphere.</summary>
    public static System.Numerics.Vector3 InsideUnitSphere => Source.InsideUnitSphere;

    /// <summary>A point inside the unit circle.</summary>
    public static System.Numerics.Vector2 InsideUnitCircle => Source.InsideUnitCircle;

    /// <summary>The source for particles and other decoration, apart from the game's draws.</summary>
    public static RandomStream Decoration => Engine.Current.Decoration;
}
