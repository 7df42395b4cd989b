using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The slot panel: spin for a video, then claim the prize or decline; the run continues either way.</summary>
public sealed class SlotMachineUI : Behaviour
{
    const float SpinButtonDelaySeconds = 1f, RejectDelaySeconds = 3f, RejectGrowSeconds = 0.3f;

    public Button? noThanksButton { get; init; }
    public Button? spinButton { get; init; }
    public SceneObject? spinPanel { get; init; }
    public SceneObject? claimPanel { get; init; }
    public Image? rewardImage { get; init; }
    public IReadOnlyList<Sprite?> moneyRewardImages { get; init; } = [];
    public Text? rewardName { get; init; }
    public Button? claimButton { get; init; }
    public SlotMachineScroller? scroller { get; set; }

    protected override void OnCreate()
    {
        noThanksButton?.Clicked.Set(OnNoThanksButton);
        claimButton?.Clicked.Set(OnClaimButtonClicked);
    }

    // Every gate opens the panel afresh and rolls its own prize, before it marks the first slot machine as seen.
    protected override void OnEnable()
    {
        spinPanel?.Show();
        claimPanel?.Hide();
        spinButton?.Owner.Hide();
        if (noThanksButton is not null)
        {
            noThanksButton.Owner.Hide();
            noThanksButton.Transform.LocalScale = Vector3.Zero;
        }
        CancelInvoke();
        Invoke(ShowSpinButton, SpinButtonDelaySeconds);
        Invoke(ShowOfferReject, RejectDelaySeconds);
        scroller?.Roll();
    }

    void ShowSpinButton() => spinButton?.Owner.Show();

    void ShowOfferReject()
    {
        if (noThanksButton is null) return;
        noThanksButton.Owner.Show();
        noThanksButton.Transform.ScaleTo(1, RejectGrowSeconds).Ease(Ease.OutBack);
    }

    /// <summary>The spin panel closes while the reel spins.</summary>
    public void CloseSpinPanel() => spinPanel?.Hide();

    /// <summary>The claim panel shows the prize.</summary>
    public void OpenClaimPanel() => claimPanel?.Show();

    /// <summary>Dresses the claim panel with a skin's picture and name.</summary>
    public void SetRewardOnClaimPanel(Sprite? sprite, string text)
    {
        if (rewardName is not null) rewardName.Value = text;
        if (rewardImage is not null) rewardImage.Sprite = sprite;
    }

    /// <summary>Dresses the claim panel with a money picture (0 coins for the run, 1 wallet money) and the amount.</summary>
    public void SetMoneyRewards(int index, string text) =>
        SetRewardOnClaimPanel(index >= 0 && index < moneyRewardImages.Count ? moneyRewardImages[index] : null, text);

    /// <summary>Declines: the run continues.</summary>
    public void OnNoThanksButton()
    {
        SlotMachineGate.SendEvent("lottery_refused");
        Leave();
    }

    /// <summary>Takes the prize, granted when the reel stopped: the run continues.</summary>
    public void OnClaimButtonClicked()
    {
        SlotMachineGate.SendEvent("lottery_reward_claimed");
        Leave();
    }

    void Leave()
    {
        CancelInvoke();
        CameraManager.instance?.DisableSlotMachineCamera();
        GameManager.instance?.ContinueGame();
        Owner.Hide();
    }
}
