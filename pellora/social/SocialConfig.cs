namespace PelloraSocial;

/// <summary>The social client's configuration: the backend it talks to.</summary>
public sealed class SocialConfig
{
    public PelloraEnvironment pelloraEnvironment;

    public SocialConfig(PelloraEnvironment pelloraEnvironment) => this.pelloraEnvironment = pelloraEnvironment;
}
