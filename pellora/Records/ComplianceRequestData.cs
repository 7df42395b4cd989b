namespace Dovetta.Pellora;

/// <summary>Accepts the terms or the video-privacy notice, or asks for the personal-data PIN.</summary>
public sealed class ComplianceRequestData : BaseData;
