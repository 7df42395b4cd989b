using Korvane.Publishing.Core;

namespace Korvane.Publishing.KorvaneServices;

/// <summary>The one HTTP client of the group's service API: paths are relative to the environment's base URL.</summary>
public interface IKorvaneServiceClient : IHttpClient;
