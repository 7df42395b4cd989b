namespace Fandrel.Content.Theme;

/// <summary>Sizes and spacing of the widgets, in canvas pixels.</summary>
public static class Metrics
{
    /// <summary>Space between the canvas edge and anything anchored to it.</summary>
    public const float Margin = 40f;
    public const float Gap = 24f;

    public const float PrimaryWidth = 470f, PrimaryHeight = 156f;
    public const float SecondaryWidth = 360f, SecondaryHeight = 116f;
    public const float IconSize = 116f;
    public const float CardSize = 150f;
    public const float CloseSize = 92f;

    /// <summary>How far the lip shows under a button face; a pressed face sinks by this much.</summary>
    public const float Lip = 14f;
    /// <summary>Dark rim drawn round a button face.</summary>
    public const float Border = 5f;

    public const float PillHeight = 80f;
    public const float BarHeight = 44f;
    public const float BadgeSize = 52f;

    /// <summary>Rounding of button faces; pills and bars are rounded by half their height.</summary>
    public const float ButtonRadius = 44f;
    public const float IconRadius = 34f;
    public const float PanelRadius = 56f;

    public const float PanelWidth = 900f;
    public const float PanelPadding = 48f;
}
