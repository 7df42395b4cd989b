namespace PelloraSocial.Model;

/// <summary>The body of a profile read.</summary>
public sealed class PlayerRequest : SocialBaseData;
