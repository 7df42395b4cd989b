namespace PelloraSocial;

/// <summary>Which social backend the client talks to.</summary>
public enum PelloraEnvironment
{
    Development = 0,
    Production = 1,
}
