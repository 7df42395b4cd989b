namespace Korvane.Publishing.Core;

public enum AppLoadIdType
{
    Cold = 0,
    Warm = 1,
}
