using Fandrel.Desktop.Window;

namespace Fandrel.Tests;

static class PhoneWindow
{
    /// <summary>A real window at the phone's portrait size, drawing as fast as it can.</summary>
    public static WindowHost Open(string title) => new(new WindowOptions { Title = title, Size = (540, 960), VSync = false });
}
