using System.Collections;
using Dovetta.Pellora;

namespace PelloraSocial.Tournament;

/// <summary>The tournaments' start-up configuration request, which the client itself does not use.</summary>
public sealed class TournamentManagerOps : SocialOps
{
    public IEnumerator GetTournamentInitialConfig(Action<GenericResponse<TournamentInitResponse>> onResponse, Action<string> onError) =>
        Request(Endpoints.TournamentInit, new GeneralTournamentRequest(), onResponse, null, onError);
}
