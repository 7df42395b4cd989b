namespace Korvane.Publishing.Core;

/// <summary>How member names and dictionary keys are spelt in JSON.</summary>
public enum NamingConvention
{
    CamelCase = 0,
    SnakeCase = 1,
    KebabCase = 2,
}
