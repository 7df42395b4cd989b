using System.Collections;
using System.Globalization;
using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The recording aid: places the main camera with five sliders, hides the interface or the run's money bar,
/// switches rewarded ads off for good, loads a scene of the build by number and steps the palettes. Every switch
/// is kept in the preferences and put back when the panel starts.
/// </summary>
public sealed partial class DebugPanel : Behaviour
{
    const string LeftRightPosKey = "LeftRightPos", LeftRightRotKey = "LeftRightRot", UpDownPosKey = "UpDownPos",
        UpDownRotKey = "UpDownRot", InOutPosKey = "InOutPos", DisableAdsKey = "DisableAds", UiOnKey = "isUiOn",
        TotalOnKey = "isTotalOn";

    /// <summary>Camera height above the follow target with the height slider at 0, in metres.</summary>
    const float BaseHeight = 1.8f;
    /// <summary>Camera pitch with the pitch slider at 0, in degrees.</summary>
    const float BasePitch = 20.75f;
    /// <summary>Camera distance behind the follow target with the distance slider at 0, in metres (negative: behind).</summary>
    const float BaseDepth = -3.21f;
    const int FirstLoadableScene = 1, LastLoadableScene = 14;

    /// <summary>The objects the interface switch hides and shows.</summary>
    public IReadOnlyList<SceneObject> toggleables { get; init; } = [];

    public required Slider sLeftRightPos { get; init; }
    public required Slider sLeftRightRot { get; init; }
    public required Slider sUpDownPos { get; init; }
    public required Slider sUpDownRot { get; init; }
    public required Slider sInOutPos { get; init; }

    /// <summary>The scene-number field.</summary>
    public required TextField inputText { get; init; }

    /// <summary>The main virtual camera, taken one frame after start.</summary>
    public VirtualCamera? cam;

    protected override void OnCreate()
    {
        instance = this;
        sLeftRightPos.Changed += LeftRightPos;
        sLeftRightRot.Changed += LeftRightRot;
        sUpDownPos.Changed += UpDownPos;
        sUpDownRot.Changed += UpDownRot;
        sInOutPos.Changed += InOutPos;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart() => StartRoutine(Restore());

    // The camera manager takes its camera at its own start, so the panel waits a frame.
    IEnumerator Restore()
    {
        yield return Wait.NextFrame;
        if (CameraManager.instance.Exists()) cam = CameraManager.instance.mainVirtualCamera;
        SetSlidersToStored();
        GameManager.ads_enabled = !StoredArrays.GetBool(DisableAdsKey, false);
        isGreenScreenBGOn = StoredArrays.GetBool(GreenScreenBGKey, false);
        isGreenScreenPlatformOn = StoredArrays.GetBool(GreenScreenPlatformKey, false);
        ApplyGreenScreenBG();
        ApplyGreenScreenPlatform();
        ShowToggleables(StoredArrays.GetBool(UiOnKey, true));
        ShowTotalPanel(StoredArrays.GetBool(TotalOnKey, true));
    }

    void SetSlidersToStored()
    {
        sLeftRightPos.Value = Preferences.GetFloat(LeftRightPosKey);
        sLeftRightRot.Value = Preferences.GetFloat(LeftRightRotKey);
        sUpDownPos.Value = Preferences.GetFloat(UpDownPosKey);
        sUpDownRot.Value = Preferences.GetFloat(UpDownRotKey);
        sInOutPos.Value = Preferences.GetFloat(InOutPosKey);
    }

    public void LeftRightPos(float val)
    {
        Preferences.SetFloat(LeftRightPosKey, val);
        if (cam.Exists() && cam.Owner.Get<LockCameraX>() is { } pin) pin.m_XPosition = val;
    }

    public void LeftRightRot(float val)
    {
        Preferences.SetFloat(LeftRightRotKey, val);
        if (!cam.Exists()) return;
        var e = cam.Transform.LocalEulerAngles;
        cam.Transform.LocalEulerAngles = new Vector3(e.X, val, e.Z);
    }

    public void UpDownPos(float val)
    {
        Preferences.SetFloat(UpDownPosKey, val);
        if (cam.Exists()) cam.FollowOffset = cam.FollowOffset with { Y = val + BaseHeight };
    }

    public void UpDownRot(float val)
    {
        Preferences.SetFloat(UpDownRotKey, val);
        if (!cam.Exists()) return;
        var e = cam.Transform.LocalEulerAngles;
        cam.Transform.LocalEulerAngles = new Vector3(BasePitch - val, e.Y, e.Z);
    }

    public void InOutPos(float val)
    {
        Preferences.SetFloat(InOutPosKey, val);
        if (cam.Exists()) cam.FollowOffset = cam.FollowOffset with { Z = val + BaseDepth };
    }

    /// <summary>Puts all five camera values back to 0.</summary>
    public void ResetCam()
    {
        foreach (var key in (string[])[LeftRightPosKey, LeftRightRotKey, UpDownPosKey, UpDownRotKey, InOutPosKey])
            Preferences.SetFloat(key, 0);
        SetSlidersToStored();
    }

    public void ToggleUi()
    {
        bool on = !StoredArrays.GetBool(UiOnKey, true);
        StoredArrays.SetBool(UiOnKey, on);
        ShowToggleables(on);
    }

    public void ToggleTotalPanel()
    {
        bool on = !StoredArrays.GetBool(TotalOnKey, true);
        StoredArrays.SetBool(TotalOnKey, on);
        ShowTotalPanel(on);
    }

    /// <summary>Switches rewarded ads off; there is no way back from the panel.</summary>
    public void ToggleAds()
    {
        StoredArrays.SetBool(DisableAdsKey, true);
        GameManager.ads_enabled = false;
    }

    /// <summary>Loads the scene whose build number is typed in the field, when the build has such a scene.</summary>
    public void LoadLevel()
    {
        if (!int.TryParse(inputText.Value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)) return;
        if (index is < FirstLoadableScene or > LastLoadableScene) return;
        if (Engine.Current.Scenes.NameOf(index) is null) return;
        Scenes.Load(index);
    }

    void ShowToggleables(bool on)
    {
        foreach (var item in toggleables)
            if (item.Exists()) item.SetActive(on);
    }

    static void ShowTotalPanel(bool on)
    {
        if (MoneyController.instance is { totalPanel: { } panel } && panel.Exists()) panel.SetActive(on);
    }
}
