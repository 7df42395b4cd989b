namespace Fandrel.Content.Theme;

/// <summary>Type sizes in canvas pixels (the canvas is 1080 wide); labels may shrink to <see cref="Smallest"/>.</summary>
public static class TypeSize
{
    /// <summary>The face of a gate, read from two seconds away.</summary>
    public const float Gate = 170f;
    public const float Hero = 110f;
    public const float Title = 62f;
    public const float Button = 64f;
    public const float Heading = 56f;
    public const float Counter = 58f;
    public const float Body = 42f;
    public const float Caption = 34f;
    /// <summary>Nothing is drawn smaller: at 540 pixels wide this is still 14 pixels high.</summary>
    public const float Smallest = 28f;

    /// <summary>The outline around display type, as a share of its size.</summary>
    public const float OutlineShare = 0.12f;
    /// <summary>How far the drop edge hangs below display type, as a share of its size.</summary>
    public const float DropShare = 0.07f;
}
