namespace Fandrel.Game;

/// <summary>The area map: one marker a zone, the current one filled on demand.</summary>
public sealed class IdleMapController : Behaviour
{
    public List<ZoneScript> idleZones { get; init; } = [];

    ZoneScript? Current
    {
        get
        {
            int zone = Preferences.GetInt("IdleLevel", 0);
            return zone >= 0 && zone < idleZones.Count ? idleZones[zone] : null;
        }
    }

    public void FillCurrentZone() => Current?.StartFill();

    public void StopFillCurrentZone() => Current?.StopFill();
}
