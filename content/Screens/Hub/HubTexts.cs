using Fandrel.Game;

namespace Fandrel.Content.Screens.Hub;

/// <summary>The translation sheet's rows for the home screen, the run's overlays and the failed screen.</summary>
public static class HubTexts
{
    public static readonly TranslationEntity[] Rows =
    [
        new("LEVEL", "关卡"),
        new("TAP TO START", "点击开始"),
        new("SWIPE TO STEER", "滑动控制方向"),
        new("LEVEL FAILED", "关卡失败"),
        new("RETRY", "重试"),
        new("Out of money! Try another way through the gates.", "钱用光了！换一条路穿过闸门吧。"),
        new("NEW HIGH SCORE!", "新纪录！"),
    ];
}
