namespace Fandrel.Content.Art;

/// <summary>The game's icons, each drawn in its own SVG file under Art/Icons.</summary>
public enum Icon
{
    Settings,
    Coin,
    Trophy,
    Gift,
    Magnet,
    Key,
    Chest,
    Lock,
    Close,
    SoundOn,
    SoundOff,
    MusicOn,
    MusicOff,
    VibrationOn,
    VibrationOff,
    ArrowUp,
    ArrowDown,
    Video,
    Hand,
    Star,
    Shop,
    Privacy,
    Contact,
    Check,
    Glow,
    /// <summary>A white arrow, tinted by whoever shows it.</summary>
    ArrowPlain,
    Income,
    Spinner,
    Cash,
    /// <summary>A running shoe with speed lines: walking faster.</summary>
    Sneaker,
}
