using System.Globalization;
using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>One closed chest of the room: a key opens it and shows its sum or its skin.</summary>
public sealed class ChestButton : Behaviour
{
    const float PulseScale = 1.1f, PulseSeconds = 1f;
    const int IdleEnding = 2;

    public required ChestController room { get; init; }
    public required Image chest { get; init; }
    public SceneObject? prizeDiamonds { get; init; }
    public SceneObject? prizeItem { get; init; }
    public Image? imgBG { get; init; }
    public Image? imgPrize { get; init; }
    public Text? txtPrize { get; init; }
    public CoinAnimator? coinAnimator { get; init; }
    public CoinAnimator? diamondAnimator { get; init; }
    public Color defaultColor { get; init; } = Color.White;
    public Color anotherColor { get; init; } = Color.White;
    public Button? button { get; init; }

    public bool opened;
    public int prize;

    protected override void OnCreate() => button?.Clicked.Set(OnClick);

    protected override void OnEnable() =>
        chest.Transform.ScaleTo(PulseScale, PulseSeconds).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);

    protected override void OnDisable()
    {
        chest.Transform.KillTweens();
        chest.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Opens the chest with a key; an open chest, or one tapped with no key, stays as it is.</summary>
    public void OnClick()
    {
        if (opened || GameManager.Keys <= 0) return;
        opened = true;
        AnalyticsExtension.LogRVWatched("chest_tapped");
        chest.Owner.Hide();
        room.OpenChest(this);
    }

    /// <summary>Shows the prize assigned in advance on the chest's displays.</summary>
    public void SetPrize()
    {
        if (prize == ChestController.SkinPrize)
        {
            if (imgPrize is not null) imgPrize.Sprite = room.claimableSkin?.sprite;
        }
        else if (txtPrize is not null) txtPrize.Value = string.Format(CultureInfo.InvariantCulture, "{0}", prize);
    }

    /// <summary>The chest's open face, after a key or during the brief reveal.</summary>
    public void ShowPrize()
    {
        bool skin = prize == ChestController.SkinPrize;
        SetPrize();
        prizeItem?.SetActive(skin);
        prizeDiamonds?.SetActive(!skin);
    }

    /// <summary>The brief reveal: the closed chest shows its prize, or covers it again.</summary>
    public void OpenOrClosePrize(bool isOpen)
    {
        if (isOpen)
        {
            if (imgBG is not null) imgBG.Color = anotherColor;
            ShowPrize();
            chest.Alpha = 0;
            return;
        }
        prizeItem?.Hide();
        prizeDiamonds?.Hide();
        if (imgBG is not null) imgBG.Color = defaultColor;
        chest.Alpha = 1;
    }

    /// <summary>Closed again for the next visit.</summary>
    public void ResetButton()
    {
        opened = false;
        chest.Owner.Show();
        chest.Alpha = 1;
        prizeItem?.Hide();
        prizeDiamonds?.Hide();
        if (imgBG is not null) imgBG.Color = defaultColor;
    }

    /// <summary>Flies coins from the chest to the wallet.</summary>
    public void AnimateCoins()
    {
        var animator = GameManager.ending_ab == IdleEnding ? diamondAnimator : coinAnimator;
        if (animator is null) return;
        animator.Transform.SetParent(room.Transform.Root, true);
        animator.Transform.SetAsLastSibling();
        animator.AnimateCoinsTo();
    }
}
