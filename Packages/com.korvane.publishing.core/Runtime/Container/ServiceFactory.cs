namespace Korvane.Publishing.Core;

/// <summary>Builds a service from the container it is registered in.</summary>
public delegate T ServiceFactory<out T>(IServiceContainer container);
