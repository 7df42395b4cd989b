namespace Fandrel.Platform.Outside;

/// <summary>The ad networks whose consent the label passes on by name.</summary>
public enum AdNetwork { AppLovin, Pangle, IronSource, Chartboost, EngineAds }
