using Korvane.Publishing.Core;

namespace Korvane.Publishing.KorvaneServices;

/// <summary>The root's notification of a change of the effective player id.</summary>
public sealed class KorvaneIdentityChangedCallback : Callback<KorvaneIdentityChangedArgs>;
