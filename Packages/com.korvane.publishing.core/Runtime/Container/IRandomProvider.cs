namespace Korvane.Publishing.Core;

public interface IRandomProvider
{
    /// <summary>A uniform draw with <paramref name="minValue"/> included and <paramref name="maxValue"/> excluded.</summary>
    int GetRandomNumber(int minValue, int maxValue);
}
